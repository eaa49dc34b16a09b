/*
 * Plays a lethal hit on the hero of a HeroRoom and follows it to the end of the run, through the
 * game's own services and scenes. Each test builds a room, sets the campaign and the number of
 * counted runs with Prepare, then sends the hit with KnockOut and steps the room with Until. The
 * run count decides the branch: below three the defeat comes without the revive screen, from three
 * on the screen opens and is either bought out of or left to run down. The last test skips the hit
 * and leaves the run directly.
 */
using System.Numerics;
using _Wickerby.Scripts.Boot;
using _Wickerby.Scripts.Core;
using _Wickerby.Scripts.Core.Player;
using _Wickerby.Scripts.Meta.Data.Currency;
using _Wickerby.Scripts.Meta.Managers;
using Game.Tests.Support;
using Game.UI.Run;

namespace Game.Tests.run.revive;

/// <summary>
/// A lethal hit in the room test: the hero is thrown, bounces, comes to rest, the revive screen opens half
/// a second later and the run ends as the revive rules say.
/// </summary>
public class KnockOutFlowTests
{
    /// <summary>
    /// Sends the hit straight to the hero's controller, with the hero standing on both sides of it,
    /// so no monster is needed. The damage of 10,000 is meant to exceed any hit points the hero
    /// has. The sign of directionX decides the side of the throw: -1 gives a horizontal velocity of
    /// -18, 1 gives 18.
    /// </summary>
    private static void KnockOut(HeroRoom room, float directionX = -1f)
    {
        var pmc = room.Pmc;
        var damage = new Damage { finalDamage = 10_000f };
        var contact = new ContactInfo(pmc.targetPosition, new Vector3(directionX, 0f, 0f));
        pmc.OnMeleeHit(new MeleeHitData(damage, pmc, pmc, null, contact));
    }

    /// <summary>
    /// Writes to the game-wide player data after the room is built but before the hit, because the
    /// revive rules read the run count when the knock-out is resolved. The count is raised one run
    /// at a time, so globalRuns adds to what is stored.
    /// </summary>
    private static void Prepare(HeroRoom room, int globalRuns, bool tutorial)
    {
        var data = room.H.Game.Contexts.Container.Resolve<IPlayerDataService>();
        data.SetSelectedCampaignIdentifier(tutorial ? "campaign_tutorial" : "campaign_world_1");
        for (var i = 0; i < globalRuns; i++)
            data.IncrementGlobalRunCount();
    }

    [Theory]
    [InlineData(0, false, SceneNames.Meta)]
    [InlineData(2, false, SceneNames.Meta)]
    [InlineData(0, true, SceneNames.CoreLoader)]
    public void Before_the_third_run_a_knock_out_is_a_defeat_routed_by_the_director(int globalRuns, bool tutorial, string expected)
    {
        using var room = new HeroRoom();
        Prepare(room, globalRuns, tutorial);
        KnockOut(room);

        // Other events may lie between these two; the filter keeps only their order and proves
        // that neither occurs twice.
        Assert.Equal(["hit", "knocked out"], room.Events.Where(e => e is "hit" or "knocked out"));
        // No step has run since the hit, so the slow motion, the camera switch and the throw must
        // all be in place when the hit call returns.
        Assert.Equal(0.5f, room.H.Runtime.Time.TimeScale);
        Assert.Equal(LevelCameraController.LevelUpCam, room.Container.Resolve<LevelCameraController>().LiveCamera);
        Assert.Equal(new Vector2(-18f, 25f), room.View.Rigidbody.Velocity);
        room.Until("the knocked-out hero comes to rest", () => room.Pmc.IsInKnockedOutRestingState(), 600);
        Assert.Equal(2, room.Pmc.knockedOutBounceCount);
        var restart = room.Container.Resolve<UIRestart>();
        room.Until("the defeat is decided", () => restart.DefeatCount == 1, 120);
        // The defeat is counted while the screen is still hidden, which tells this path apart from
        // a countdown that ran out.
        Assert.False(restart.IsShown);
        Assert.Equal(1f, room.H.Runtime.Time.TimeScale);
        Assert.False(room.View.uiInput!.SceneObject.ActiveSelf);
        Assert.Contains(room.H.AnalyticsEvents(), e => e.Name == "run_finished" && e.Param("result") is 0L);
        room.Until("the director routes the lost run", () => room.H.InScene(expected), 120);
    }

    [Fact]
    public void From_the_third_run_a_bought_revive_restores_the_hero_and_costs_the_first_price()
    {
        using var room = new HeroRoom();
        Prepare(room, 3, tutorial: false);
        var wallet = room.Container.Resolve<IWalletService>();
        var coins = room.H.Game.Content.Set.Get<_Wickerby.Data.Id.CurrencyId>("coins");
        wallet.Add(new CurrencyValue(300, coins));
        // Read after the deposit, so the later check of 100 coins less holds whatever the wallet
        // contained at the start.
        var before = wallet.GetCurrencyValue(coins).value;
        KnockOut(room, directionX: 1f);
        Assert.Equal(new Vector2(18f, 25f), room.View.Rigidbody.Velocity);
        room.Until("the hero, thrown into the first pit, rests on its bridge", () => room.Pmc.IsInKnockedOutRestingState(), 600);

        var restart = room.Container.Resolve<UIRestart>();
        room.Until("the revive screen opens", () => restart.IsShown, 900);
        Assert.Contains(room.H.Runtime.Log.Lines, l => l.Text.StartsWith("Analytics screen: " + UIRestart.AnalyticsScreenName, StringComparison.Ordinal));
        room.H.Click(room.H.Button(UIRestart.BuyButtonName));

        Assert.False(restart.IsShown);
        Assert.Equal(before - 100, wallet.GetCurrencyValue(coins).value);
        Assert.Equal(1, room.Container.Resolve<ReviveManager>().ReviveCount);
        Assert.Contains("revived", room.Events);
        // A revive has to undo each effect of the knock-out: state, hit points, time scale, camera
        // and the swap of colliders. One left behind would leave the hero half knocked out in a
        // running game.
        Assert.False(room.Pmc.IsKnockedOut);
        Assert.Equal(room.Pmc.GetMaxHitPoints(), room.Pmc.hp);
        Assert.True(room.Pmc.IsInGhostMode);
        Assert.Equal(1f, room.H.Runtime.Time.TimeScale);
        Assert.Equal(LevelCameraController.ActionCam, room.Container.Resolve<LevelCameraController>().LiveCamera);
        Assert.True(room.View.levelCollisionController.aliveCollider.Enabled);
        Assert.False(room.View.levelCollisionController.knockedOutCollider.Enabled);
        Assert.Equal(0, restart.DefeatCount);
        Assert.Equal(_Wickerby.Scripts.Services.Analytics.CoreAnalyticsHelper.CoreMainScreen, room.H.AnalyticsClient().CurrentScreen);
    }

    [Fact]
    public void An_unanswered_revive_screen_ends_the_run_after_five_seconds()
    {
        using var room = new HeroRoom();
        Prepare(room, 3, tutorial: false);
        KnockOut(room);
        var restart = room.Container.Resolve<UIRestart>();
        room.Until("the revive screen opens", () => restart.IsShown, 900);
        var opened = room.H.Runtime.Time.RealtimeSinceStartup;
        room.Until("the countdown runs out", () => restart.DefeatCount == 1, 600);
        // Measured in real time from the poll that first saw the screen, hence the small margin
        // around five seconds.
        Assert.InRange(room.H.Runtime.Time.RealtimeSinceStartup - opened, 4.98, 5.05);
        room.Until("the director routes the lost run", () => room.H.InScene(SceneNames.Meta), 120);
    }

    [Fact]
    public void Leaving_the_run_inside_the_tutorial_closes_the_program_and_outside_it_returns_to_the_meta_game()
    {
        // Each case gets a room of its own, disposed before the next, so the quit request of the
        // first can't reach the second.
        using (var room = new HeroRoom())
        {
            Prepare(room, 0, tutorial: true);
            room.Container.Resolve<CoreGameManager>().LeaveRun();
            Assert.True(room.H.Platform.QuitRequested);
        }

        using (var room = new HeroRoom())
        {
            Prepare(room, 0, tutorial: false);
            // Slowed on purpose: without it the final check for a time scale of 1 would pass even
            // if leaving the run reset nothing.
            room.H.Runtime.Time.TimeScale = 0.5f;
            room.Container.Resolve<CoreGameManager>().LeaveRun();
            room.Until("the director routes the left run", () => room.H.InScene(SceneNames.Meta), 120);
            Assert.False(room.H.Platform.QuitRequested);
            Assert.Equal(1f, room.H.Runtime.Time.TimeScale);
        }
    }
}
