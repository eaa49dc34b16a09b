/*
 * Drives the revive screen through a nested ReviveRun, which builds a HeroRoom already past the
 * run limit, with a chosen ad chance, coin balance and ad service. A test calls Open to knock the
 * hero out and wait for the screen, then presses buttons, answers the ad or lets the countdown
 * run, and reads the outcome from UIRestart, the wallet and the analytics. Every ending except a
 * revive goes through one defeat, counted in DefeatCount, after which the pinhole closes and the
 * meta game loads. That load takes the run scene away, so anything read afterwards must have been
 * fetched earlier.
 */
using System.Numerics;
using _Wickerby.Data.Id;
using _Wickerby.Scripts.Boot;
using _Wickerby.Scripts.Core;
using _Wickerby.Scripts.Core.Player;
using _Wickerby.Scripts.Meta.Data.Currency;
using _Wickerby.Scripts.Meta.Managers;
using _Wickerby.Scripts.Services.Analytics;
using _Wickerby.Scripts.UI.Core;
using Engine.Diagnostics;
using Engine.Input;
using Game.Tests.Support;
using Game.UI.Run;

namespace Game.Tests.run.revive;

/// <summary>
/// The revive-or-defeat screen in the room test, from the third run on: its countdown, its three buttons, the
/// defeat that runs once however it is reached, and the pinhole that closes over the run before the meta game.
/// </summary>
public class ReviveScreenTests
{
    /// <summary>
    /// The values sit on both sides of each step: 0.67 × 3 = 2.01 rounds up to 3, 0.666 × 3 = 1.998
    /// to 2, and 0.333 × 3 = 0.999 to 1. A fraction below zero, as after an overshooting frame,
    /// still reads 0.
    /// </summary>
    [Theory]
    [InlineData(1f, "3")]
    [InlineData(0.67f, "3")]
    [InlineData(0.666f, "2")]
    [InlineData(0.34f, "2")]
    [InlineData(0.333f, "1")]
    [InlineData(0.001f, "1")]
    [InlineData(0f, "0")]
    [InlineData(-0.2f, "0")]
    public void The_countdown_digit_is_ceil_of_three_times_the_fraction_left(float fractionLeft, string digit) =>
        Assert.Equal(digit, UIRestart.CountdownDigit(fractionLeft));

    [Fact]
    public void The_countdown_shows_three_two_one_then_zero_over_five_real_seconds_and_its_ring_drains()
    {
        using var run = new ReviveRun();
        var restart = run.Open();
        var opened = run.RealTime;
        var seen = new List<(double At, string Digit, float Fill)>();
        // The condition doubles as a sampler: each poll records the display before testing for the
        // end, so the last sample belongs to the frame of the defeat.
        run.Room.Until("the countdown runs out", () =>
        {
            seen.Add((run.RealTime - opened, restart.countdownText!.text, restart.countdownImage!.fillAmount));
            return restart.DefeatCount == 1;
        }, 400);

        Assert.Equal(["3", "2", "1", "0"], seen.Select(s => s.Digit).Distinct());
        // The digit changes at each third of five seconds: 5 / 3 ≈ 1.67 for the 2 and 10 / 3 ≈
        // 3.33 for the 1.
        Assert.InRange(seen.First(s => s.Digit == "2").At, 1.6, 1.7);
        Assert.InRange(seen.First(s => s.Digit == "1").At, 3.3, 3.35);
        Assert.InRange(seen.Last().At, 4.98, 5.02);
        // Pairs each sample with its successor, so a single rise anywhere in the countdown fails.
        Assert.True(seen.Zip(seen.Skip(1)).All(p => p.Second.Fill <= p.First.Fill), "the ring only drains");
        Assert.Equal(0f, seen[^1].Fill);
        Assert.Equal(restart.countdownGradient.Evaluate(0f), restart.countdownText!.color);
    }

    [Fact]
    public void The_countdown_keeps_real_time_while_the_game_runs_at_half_speed()
    {
        using var run = new ReviveRun();
        var restart = run.Open();
        // Set only once the screen is open, so that a countdown on scaled time would need about
        // ten seconds and overrun the limit of 400 frames.
        run.Room.H.Runtime.Time.TimeScale = 0.5f;
        var opened = run.RealTime;
        var frames = run.Room.Until("the countdown runs out", () => restart.DefeatCount == 1, 400);

        Assert.InRange(run.RealTime - opened, 4.98, 5.02);
        // Five seconds at 60 frames a second are 300 frames, with two either way for the edges.
        Assert.InRange(frames, 298, 302);
        Assert.Equal(1f, run.Room.H.Runtime.Time.TimeScale);
    }

    /// <summary>
    /// Ways in which two causes of a defeat, or a defeat and a late ad answer, can meet.
    /// </summary>
    public enum Ending
    {
        BackInTheCountdownsLastFrame,
        BackAfterTheCountdownsEnd,
        BackTwice,
        AdFailingAfterBack,
        AdFinishingAfterBack,
    }

    [Theory]
    [InlineData(Ending.BackInTheCountdownsLastFrame)]
    [InlineData(Ending.BackAfterTheCountdownsEnd)]
    [InlineData(Ending.BackTwice)]
    [InlineData(Ending.AdFailingAfterBack)]
    [InlineData(Ending.AdFinishingAfterBack)]
    public void The_defeat_runs_once_however_it_is_reached(Ending ending)
    {
        using var run = new ReviveRun(tombstone: true);
        var restart = run.Open();
        var metaLoads = 0;
        // Subscribed before any ending is triggered, so a second load of the meta scene would be
        // counted too.
        run.Room.H.Runtime.Scenes.SceneLoaded += s => metaLoads += s.Name == SceneNames.Meta ? 1 : 0;

        switch (ending)
        {
            case Ending.BackInTheCountdownsLastFrame:
                // Stops on the frame whose fraction reads zero, so that the button press competes
                // with the countdown's own end.
                run.Room.Until("the countdown's last frame", () => restart.CountdownFraction == 0f, 400);
                restart.OnBackToMetaButtonPressed();
                break;
            case Ending.BackAfterTheCountdownsEnd:
                run.Room.Until("the countdown runs out", () => restart.DefeatCount == 1, 400);
                restart.OnBackToMetaButtonPressed();
                break;
            case Ending.BackTwice:
                run.Room.H.Click(run.Button(UIRestart.BackToMetaButtonName));
                // Calls the handler directly, so the guard against a second defeat is tested even
                // if the button can no longer be clicked.
                restart.OnBackToMetaButtonPressed();
                break;
            case Ending.AdFailingAfterBack or Ending.AdFinishingAfterBack:
                // The request stays pending in the test's ad service while the back button starts
                // the defeat; the answer then arrives too late, as finished or as failed.
                restart.OnAdReviveButtonPressed();
                restart.OnBackToMetaButtonPressed();
                run.Ads.Answer(ending == Ending.AdFinishingAfterBack);
                break;
        }

        run.Room.Until("the meta game loads", () => run.Room.H.InScene(SceneNames.Meta), 300);
        // Steps on after the load, so that a delayed second defeat has time to show in the counts
        // below.
        for (var i = 0; i < 30; i++)
            run.Room.H.Step();

        Assert.Equal(1, restart.DefeatCount);
        Assert.Single(run.Room.H.AnalyticsEvents(), e => e.Name == "run_finished");
        Assert.Equal(1, metaLoads);
        // Collects the stones of every level in the world, so a duplicate stored under another
        // level is found as well.
        var stones = run.Data.GetTombstoneDataForWorld("world_1")!.levelDatas.SelectMany(l => l.tombstoneData);
        Assert.Single(stones);
        // Matters most for the ad that finishes after the back button: its reward must not revive
        // a hero whose defeat has begun.
        Assert.Equal(0, run.Revives);
    }

    public enum AdOutcome
    {
        Finished,
        Skipped,
        NetworkError,
    }

    [Theory]
    [InlineData(AdOutcome.Finished)]
    [InlineData(AdOutcome.Skipped)]
    [InlineData(AdOutcome.NetworkError)]
    public void The_ad_revive_starts_its_cool_down_before_the_request_and_only_a_finished_ad_revives(AdOutcome outcome)
    {
        // A chance of 1 makes the button certain to appear. In the network case the game's own ad
        // service is bound instead, and run.Ads receives no request.
        using var run = new ReviveRun(adChance: 1f, erroringNetwork: outcome == AdOutcome.NetworkError);
        var restart = run.Open();
        Assert.True(restart.adReviveButton!.SceneObject.ActiveSelf);
        var clock = run.Room.H.Game.Runtime.Clock;

        run.Room.H.Click(run.Button(UIRestart.AdButtonName));
        // In the finished and skipped cases the request is still unanswered here, so the stored
        // time can't come from the answer. A player who skips an ad therefore starts the cool-down
        // as well.
        Assert.Equal(clock.Now, run.Data.GetLastCoreAdReviveTime());
        // The erroring network reports its error from within the show call, so there is no pending
        // request to hold open or answer.
        if (outcome != AdOutcome.NetworkError)
        {
            Assert.Equal(1, run.Ads.ReviveRequests);
            Assert.False(restart.IsDefeatUnderWay);
            // At 60 frames a second 400 steps are about 6.7 seconds, longer than the countdown, so
            // a defeat here would mean that it kept running behind the ad.
            for (var i = 0; i < 400; i++)
                run.Room.H.Step();
            Assert.Equal(0, restart.DefeatCount);
            run.Ads.Answer(outcome == AdOutcome.Finished);
        }

        if (outcome == AdOutcome.Finished)
        {
            Assert.False(restart.IsShown);
            Assert.Equal(1, run.Revives);
            Assert.False(run.Room.Pmc.IsKnockedOut);
            Assert.Equal(CoreAnalyticsHelper.CoreMainScreen, run.Room.H.AnalyticsClient().CurrentScreen);
            return;
        }

        // Skipping and a network error end alike: no revive, and one defeat already counted
        // without further steps.
        Assert.Equal(1, restart.DefeatCount);
        Assert.Equal(0, run.Revives);
        if (outcome == AdOutcome.NetworkError)
            Assert.Contains(run.Room.H.Runtime.Log.Lines, l => l.Level == LogLevel.Error && l.Text.Contains(ReviveAds.ErroringNetwork.Message));
        run.Room.Until("the meta game loads", () => run.Room.H.InScene(SceneNames.Meta), 300);
    }

    [Fact]
    public void Within_the_cool_down_the_next_opening_offers_no_ad_and_reads_the_next_price()
    {
        using var run = new ReviveRun(adChance: 1f, coins: 1_000);
        var restart = run.Open();
        run.Room.H.Click(run.Button(UIRestart.AdButtonName));
        // The finished ad counts as the run's first revive, though nothing was paid. The next
        // opening therefore asks the second price, 250 instead of 100, and the cool-down hides the
        // ad button even at a chance of 1.
        run.Ads.Answer(true);
        Assert.Equal(100, restart.uiRevivePrice!.Price.value);

        run.KnockOutAgain();
        Assert.False(restart.adReviveButton!.SceneObject.ActiveSelf);
        Assert.Equal(250, restart.uiRevivePrice.Price.value);
        Assert.Equal("250", restart.uiRevivePrice.amountText!.text);
    }

    [Fact]
    public void Buying_without_enough_coins_does_nothing_and_the_countdown_goes_on()
    {
        using var run = new ReviveRun(coins: 0);
        var restart = run.Open();
        var buy = run.Button(UIRestart.BuyButtonName);
        Assert.False(buy.interactable);
        // One step lets the countdown start moving before its value is taken for comparison.
        run.Room.H.Step();
        var before = restart.CountdownFraction;

        // The button is not interactable, so the handler is called directly to show that it checks
        // the balance itself.
        restart.OnBuyReviveButtonPressed();
        run.Room.H.Step();

        Assert.Equal(0, run.Revives);
        Assert.True(restart.IsShown);
        Assert.True(restart.CountdownFraction < before);
    }

    [Fact]
    public void The_back_key_on_the_revive_screen_does_not_open_the_pause_page_behind_it()
    {
        using var run = new ReviveRun();
        var restart = run.Open();
        var pause = run.Room.Container.Resolve<UIFormPause>();

        run.Room.Tap(Key.Escape);
        // Gives a pause page that opens late, or fades in, ten frames to become visible.
        for (var i = 0; i < 10; i++)
            run.Room.H.Step();

        Assert.False(pause.pagePauseMain!.IsVisible());
        Assert.NotEqual(0f, run.Room.H.Runtime.Time.TimeScale);
        Assert.True(restart.IsShown);
        Assert.Equal(0, restart.DefeatCount);
    }

    [Fact]
    public void The_defeat_hides_the_run_controls_closes_the_pinhole_over_a_second_then_loads_and_hands_back_half_a_second_later()
    {
        using var run = new ReviveRun();
        var restart = run.Open();
        var pinhole = run.Room.Container.Resolve<UIFormPinholeTransition>();
        var page = pinhole._uiPagePinholeTransition;
        var pause = run.Room.Container.Resolve<UIFormPause>();
        // Half speed serves two checks: the defeat must restore the scale to 1, and the pinhole's
        // times below are read from the unscaled clock.
        run.Room.H.Runtime.Time.TimeScale = 0.5f;

        run.Room.H.Click(run.Button(UIRestart.BackToMetaButtonName));
        var clicked = run.Room.H.Runtime.Time.UnscaledTimeAsDouble;
        Assert.Equal(1f, run.Room.H.Runtime.Time.TimeScale);
        Assert.True(pinhole.IsVisible());
        Assert.True(page.IsVisible());
        // The hole starts at a scale of 10; the range allows for the little it may have closed
        // during the click.
        Assert.InRange(page.HoleScale, 9.5f, 10f);
        Assert.False(pause.SceneObject.ActiveSelf);
        Assert.False(restart.uiRoomNumber!.ActiveSelf);
        Assert.False(run.Room.View.uiInput!.SceneObject.ActiveSelf);
        Assert.False(restart.loading!.ActiveSelf);

        // At half the starting scale the cover is drawn but the full closure and the loading
        // indicator must still wait, which fixes the order of the steps.
        run.Room.Until("the hole is half closed", () => page.HoleScale <= 5f, 120);
        Assert.True(page.cover.SceneObject.ActiveSelf);
        Assert.False(page.closed.Enabled);
        Assert.False(restart.loading.ActiveSelf);

        run.Room.Until("the loading indicator shows", () => restart.loading.ActiveSelf, 120);
        var loading = run.Room.H.Runtime.Time.UnscaledTimeAsDouble;
        // The indicator marks the end of the closing, about one second after the click, and the
        // scene change follows about half a second after that.
        Assert.InRange(loading - clicked, 0.95, 1.05);
        Assert.Equal(0f, page.HoleScale);
        Assert.True(page.closed.Enabled);

        run.Room.Until("the director takes the run back", () => run.Room.H.InScene(SceneNames.Meta), 120);
        Assert.InRange(run.Room.H.Runtime.Time.UnscaledTimeAsDouble - loading, 0.48, 0.55);
    }

    [Fact]
    public void A_bought_then_a_watched_revive_use_up_the_runs_revives_and_the_third_knock_out_is_a_defeat_with_its_tombstone()
    {
        // The balance traces the path: 300 coins less the first price of 100 leaves 200, the ad
        // revive costs nothing, and the final defeat must leave 200 as well.
        using var run = new ReviveRun(adChance: 1f, coins: 300, tombstone: true);
        var restart = run.Open();
        run.Room.H.Click(run.Button(UIRestart.BuyButtonName));
        Assert.Equal(200, run.Coins);
        Assert.False(restart.IsShown);

        run.KnockOutAgain();
        run.Room.H.Click(run.Button(UIRestart.AdButtonName));
        run.Ads.Answer(true);
        Assert.Equal(2, run.Revives);
        Assert.False(restart.IsShown);

        // Both revives are used, so no screen will open and waiting for one would fail; the test
        // waits for the defeat instead.
        run.KnockOutAgain(expectScreen: false);
        run.Room.Until("the defeat starts without the screen", () => restart.DefeatCount == 1, 900);
        Assert.False(restart.IsShown);
        // Neither of the two revived knock-outs may leave a stone; only the final defeat does.
        Assert.Single(run.Data.GetTombstoneDataForWorld("world_1")!.levelDatas.SelectMany(l => l.tombstoneData));
        run.Room.Until("the meta game loads", () => run.Room.H.InScene(SceneNames.Meta), 300);
        Assert.Equal(200, run.Coins);
    }

    /// <summary>A room test run from the third run on, with the run scene's ads answered by the test.</summary>
    private sealed class ReviveRun : IDisposable
    {
        private readonly ReviveManager reviveManager;
        private readonly IWalletService wallet;

        /// <summary>
        /// The settings must be changed in the callback, before the run scene is built from them,
        /// whereas run count and coins can be set on the finished room. The defaults give no ad
        /// button, enough coins for the first price and no tombstone.
        /// </summary>
        public ReviveRun(float adChance = 0f, int coins = 300, bool tombstone = false, bool erroringNetwork = false)
        {
            Room = new HeroRoom(beforeTheRun: game =>
            {
                var config = game.Contexts.Container.Resolve<CoreLaunchConfig>();
                config.worldSettings!.reviveSettings.adReviveChance = adChance;
                if (tombstone)
                {
                    config.worldSettings.worldId = game.Content.Set.Get<WorldId>("world1");
                    config.tombstoneShortId = "t2";
                }

                // Runs while HeroRoom is still being constructed, when Room is not yet assigned.
                // Ads is already there, because property initializers run before the constructor's
                // body.
                game.RunSceneExtraInstallers.Add(erroringNetwork ? ReviveAds.ErroringInstaller() : Ads.Installer());
            });
            Data = Room.H.Game.Contexts.Container.Resolve<IPlayerDataService>();
            Data.SetSelectedCampaignIdentifier("campaign_world_1");
            for (var i = 0; i < 3; i++)
                Data.IncrementGlobalRunCount();
            // Kept: the run scene and its container are gone once the meta game loads.
            reviveManager = Room.Container.Resolve<ReviveManager>();
            wallet = Room.Container.Resolve<IWalletService>();
            // Sets the balance instead of adding to it, so tests can compare Coins with exact
            // amounts.
            wallet.SetCurrencyValue(CoinsId, coins);
        }

        public HeroRoom Room { get; }

        public ReviveAds Ads { get; } = new();

        public IPlayerDataService Data { get; }

        public double RealTime => Room.H.Runtime.Time.RealtimeSinceStartup;

        public int Revives => reviveManager.ReviveCount;

        /// <summary>
        /// Reads through the kept wallet and the game-wide content, so it still works after the run
        /// scene has gone.
        /// </summary>
        public int Coins => wallet.GetCurrencyValue(CoinsId).value;

        private CurrencyId CoinsId => Room.H.Game.Content.Set.Get<CurrencyId>("coins");

        /// <summary>
        /// Knocks the hero out and steps until the screen is shown, so the caller starts at the
        /// first frame of the countdown.
        /// </summary>
        public UIRestart Open()
        {
            KnockOut();
            var restart = Room.Container.Resolve<UIRestart>();
            Room.Until("the revive screen opens", () => restart.IsShown, 900);
            return restart;
        }

        /// <summary>
        /// Waits for the ghost time that follows a revive to end before it sends the next hit. Pass
        /// false once the revives are used up, as the wait for the screen would otherwise run out.
        /// </summary>
        public void KnockOutAgain(bool expectScreen = true)
        {
            Room.Until("the revived hero's ghost time ends", () => !Room.Pmc.IsInGhostMode, 900);
            KnockOut();
            if (expectScreen)
                Room.Until("the revive screen opens again", () => Room.Container.Resolve<UIRestart>().IsShown, 900);
        }

        /// <summary>
        /// Searches the run scene by name and throws unless exactly one button matches, so it is
        /// usable only while that scene is loaded.
        /// </summary>
        public Engine.UI.Button Button(string name) =>
            Room.H.Runtime.Scenes.GetScene(SceneNames.Core)!.FindAll<Engine.UI.Button>().Single(b => b.Name == name);

        public void Dispose() => Room.Dispose();

        /// <summary>
        /// Always throws the hero to the left, away from the first pit on the right.
        /// </summary>
        private void KnockOut()
        {
            var pmc = Room.Pmc;
            var contact = new ContactInfo(pmc.targetPosition, new Vector3(-1f, 0f, 0f));
            pmc.OnMeleeHit(new MeleeHitData(new Damage { finalDamage = 10_000f }, pmc, pmc, null, contact));
        }
    }
}
