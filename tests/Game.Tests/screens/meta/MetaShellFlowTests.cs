/*
 * Boots the game to the meta screens with a headless harness and checks what a returning player
 * sees and pays there. The constructor launches before each test, and the tests then press named
 * buttons or the back key, step frames until a condition holds, and compare labels, balances,
 * signals and log lines. ShowsMainPage is the usual first call, because presses count only once
 * the claim form is complete and the input blocker is off. Some tests write the wallet or fire a
 * bus signal directly to reach a state without playing up to it.
 */
using _Wickerby.Data.Id;
using _Wickerby.Scripts.Boot;
using _Wickerby.Scripts.Meta.Data;
using _Wickerby.Scripts.Meta.Data.Currency;
using _Wickerby.Scripts.Meta.Managers;
using _Wickerby.Scripts.Meta.UI;
using _Wickerby.Scripts.Meta.UI.Objects.AccountBalance;
using Brindlecove.UI;
using Engine.Input;
using Game.Tests.meta;
using Game.Tests.Support;
using Game.UI.Meta;
using Signal;

namespace Game.Tests.screens.meta;

/// <summary>
/// "New Meta" played through its screens as a returning player: the main page's play button, the wallet bar,
/// the energy offer when the price cannot be paid, the back key and the hero in front of its world.
/// </summary>
public sealed class MetaShellFlowTests : IDisposable
{
    private readonly MetaScene meta = new();

    /// <summary>
    /// xUnit makes a new instance for each test case, so each one starts from its own freshly
    /// booted scene and none sees another's wallet or signals.
    /// </summary>
    public MetaShellFlowTests() => meta.LaunchThroughBoot();

    public void Dispose() => meta.Dispose();

    private Game.Harness.GameHarness H => meta.Harness;

    private CurrencyId Energy => meta.Currency("energy");

    [Fact]
    public void Play_pays_the_price_without_a_balance_signal_launches_the_run_and_the_finished_run_lands_on_the_main_page_with_the_wallet_right()
    {
        // The balance and countdown checks below need the wallet bar settled, so the wait comes
        // first.
        ShowsMainPage();
        Assert.Equal("30/30", EnergyLabel());
        // At 30 of 30 there is no next unit to wait for, so the countdown is hidden.
        Assert.False(Countdown().SceneObject.ActiveInHierarchy);
        var played = new List<(string, int)>();
        // The balance is read inside the handler, at the moment the signal fires. Seeing 25 there
        // proves that the 5 energy had left the wallet before the launch was announced, not some
        // time after.
        meta.Bus.Subscribe<PlayCampaign>(p => played.Add((p.campaignId.ShortId, meta.Balance("energy"))));
        // The result is dropped on purpose: the call empties what start-up collected, so the check
        // after the press sees only the signals the press caused.
        meta.TakeSignals();

        H.Click(H.Button(MetaScreens.PlayButtonName));

        Assert.Equal([("campaign_world_1", 25)], played);
        Assert.DoesNotContain(meta.TakeSignals(), s => s.StartsWith("CurrencyChanged energy", StringComparison.Ordinal));
        H.RunUntil("the run's loading scene opens", () => H.InScene(SceneNames.CoreLoader));
        // The run is counted when it launches; no result of the run has been stored yet.
        Assert.Equal(1, meta.PlayerData.GetGlobalRunCount());

        // The run collects coins as the run scene stores them; back in the meta game the claim page pays them out.
        meta.PlayerData.CollectCoreCurrencyValue(new RawWalletEntry("coins", 40, null));
        SceneHelper.LoadMeta();
        H.RunUntil("back in the meta game", () => H.InScene(SceneNames.Meta));
        H.Click(H.Button(MetaScreens.ClaimCoreRewardsButtonName));
        var claim = H.Runtime.Scenes.ActiveScene!.FindAll<UIFormClaimCoreRewards>(includeInactive: true).Single();
        // The claim pays out over several animated steps, so the wait gets a budget of its own,
        // 400, rather than the default.
        H.RunUntil("the claim chain ends", () => claim.IsComplete, 400);
        ShowsMainPage();
        // The wallet began with 0 coins, so the balance is exactly the 40 collected in the run.
        Assert.Equal(40, meta.Balance("coins"));
        Assert.Equal("40", Label(meta.Currency("coins")));
        Assert.Equal("25/30", EnergyLabel());
        // With 25 of 30 the wallet is below its cap, so the countdown hidden at the start now
        // runs. Its text has the form of 4m 59s; the exact time is left open because the clock
        // moved during the run.
        Assert.True(Countdown().SceneObject.ActiveInHierarchy);
        Assert.Matches(@"^\d+m \d+s$", Countdown().text!.text);
    }

    [Fact]
    public void The_wallet_bar_follows_balance_changes_and_every_recharge_tick_with_a_pop()
    {
        ShowsMainPage();
        var coins = meta.Currency("coins");
        Assert.Equal("0", Label(coins));
        meta.Pay("coins", 120);
        // The bar is told by signal, which carries the new total and not the change. From a
        // balance of 0 the two are the same number, 120.
        meta.Bus.Fire(new CurrencyChanged(new CurrencyValue(120, coins)));
        Assert.Equal("120", Label(coins));

        meta.Wallet.SetCurrencyValue(Energy, 10);
        // Energy regenerates by the harness clock, so five minutes and a second pass without
        // stepping frames. The wait then asks only for more than 10, and the label is compared
        // with the actual balance, so the test does not depend on how many units arrived.
        H.Clock.Advance(TimeSpan.FromSeconds(301));
        H.RunUntil("a unit of energy regenerates", () => meta.Balance("energy") > 10, 5);
        var label = Balance(Energy).text!;
        Assert.Equal(meta.Balance("energy") + "/30", label.text);
        // The pop is checked in the very frame the tick is seen, while the label is still
        // enlarged. Stepping before this line could let the animation finish and hide it. Twenty
        // frames later the scale must be back at 1, to three decimals.
        Assert.True(label.Transform.LocalScale.X > 1f);
        H.Sim.Step(20);
        Assert.Equal(1f, label.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void Without_enough_energy_play_opens_the_energy_offer_pays_nothing_and_a_skipped_ad_grants_nothing()
    {
        ShowsMainPage();
        // A run costs 5, so 3 is too little and the play button has to take the other branch.
        meta.Wallet.SetCurrencyValue(Energy, 3);
        var watched = 0;
        meta.Bus.Subscribe<WatchedAdForEnergy>(() => watched++);

        H.Click(H.Button(MetaScreens.PlayButtonName));

        // The offer is looked up with inactive objects included, since it may not be showing yet
        // when the search runs.
        var offer = Any<UIPageWatchAdForEnergy>();
        H.RunUntil("the energy offer shows", offer.IsVisible);
        Assert.True(H.InScene(SceneNames.Meta));
        // The refused press must leave both the 3 energy and the run count untouched; a price
        // taken before the check would show here.
        Assert.Equal(3, meta.Balance("energy"));
        Assert.Equal(0, meta.PlayerData.GetGlobalRunCount());
        // The offer names its reward, the same 5 that the watched case adds to reach 8.
        Assert.Equal("5", H.Find<UIFormWatchAdForEnergy>().reward!.amountText!.text);

        // The simulated advertisement is skipped: the ad answers false, so nothing is paid and the offer closes.
        H.WaitForAdLoaded("getMoreEnergyAd");
        H.Click(H.Button(MetaScreens.WatchAdButtonName));
        H.SkipAd();
        var form = Any<UIFormWatchAdForEnergy>();
        H.RunUntil("the offer and its form close", () => !offer.IsVisible() && !form.IsVisible());
        // Both halves matter: the balance shows that no energy was granted, and the counter shows
        // that nobody was told of a watched ad.
        Assert.Equal((3, 0), (meta.Balance("energy"), watched));
        Assert.DoesNotContain(meta.TakeSignals(), s => s.StartsWith("CurrencyChanged energy", StringComparison.Ordinal));
        Assert.True(H.InScene(SceneNames.Meta));
    }

    [Theory]
    [InlineData(true, 8, 1)]
    [InlineData(false, 3, 0)]
    public void The_energy_offer_pays_only_a_watched_ad_and_then_tells_the_daily_quests(bool watched, int energyAfter, int adsCounted)
    {
        // The scripted service answers with the given result, so the watched and the refused ad go
        // through the same presses and differ only in that answer.
        var ads = new ScriptedAds(watched);
        // The constructor has already booted once. This second launch is needed because the
        // installer has to be registered before the meta scene is built, which is why it is added
        // between the launch and the wait for the scene.
        H.Launch();
        H.Game.MetaSceneExtraInstallers.Add(() => new ScriptedAds.Installer(ads));
        H.RunUntil("start-up routes to the meta game", () => H.InScene(SceneNames.Meta));
        ShowsMainPage();
        meta.Wallet.SetCurrencyValue(Energy, 3);
        // Both subscriptions write into one list, so the order between the two kinds of signal can
        // be checked as well as their presence.
        var signals = new List<string>();
        meta.Bus.Subscribe<CurrencyChanged>(c => signals.Add($"CurrencyChanged {c.CurrencyId.ShortId} {c.newValue.value}"));
        meta.Bus.Subscribe<WatchedAdForEnergy>(() => signals.Add("WatchedAdForEnergy"));

        H.Click(H.Button(MetaScreens.PlayButtonName));
        var offer = Any<UIPageWatchAdForEnergy>();
        H.RunUntil("the energy offer shows", offer.IsVisible);
        H.Click(H.Button(MetaScreens.WatchAdButtonName));

        H.RunUntil("the offer closes", () => !offer.IsVisible() && !Any<UIFormWatchAdForEnergy>().IsVisible());
        // Exactly one request in either case: a refused ad is not asked for again.
        Assert.Equal(1, ads.EnergyRequests);
        Assert.Equal(energyAfter, meta.Balance("energy"));
        // For a watched ad 3 + 5 = 8 must be announced before the quests hear of the ad; for a
        // refused one the list is empty. Signals for currencies starting with dq_ are left out,
        // because the quest counters are kept as currencies too and announce their own changes.
        Assert.Equal(watched ? ["CurrencyChanged energy 8", "WatchedAdForEnergy"] : [], signals.Where(s => !s.StartsWith("CurrencyChanged dq_", StringComparison.Ordinal)));
        Assert.Equal(adsCounted, meta.Balance("dq-watch-ad-for-energy-count"));
        // Being paid energy does not start the run that was refused; the player has to press play
        // again.
        Assert.Equal(0, meta.PlayerData.GetGlobalRunCount());
    }

    [Fact]
    public void The_back_key_returns_from_a_page_to_its_return_page_and_on_the_main_page_asks_to_quit()
    {
        var main = ShowsMainPage();
        var wallet = H.Find<UIFormWallet>();
        // The screen name is logged separately from the page becoming visible, so it is waited for
        // before later names are compared with it.
        H.RunUntil("the main page is the analytics screen", () => LastScreen() == "MainMenu");

        H.Click(H.Button(MetaScreens.SettingsButtonName));
        var settings = Any<UIPageSettings>();
        H.RunUntil("the settings page shows and the wallet has gone", () => settings.IsVisible() && !main.IsVisible() && !wallet.IsVisible());
        Assert.Equal("Settings", LastScreen());

        Back();
        H.RunUntil("back on the main page with the wallet", () => main.IsVisible() && !settings.IsVisible() && wallet.IsVisible());
        Assert.Equal("MainMenu", LastScreen());

        // The popup is hidden until the question is asked, so it is fetched through the search
        // that includes inactive objects.
        var popup = Any<UIFormPopup>();
        Back();
        H.RunUntil("the quit question shows", popup.IsVisible);
        Assert.Equal("Quit Ostrand?", popup.title!.text);
        H.Click(H.Button(MetaScreens.PopupCancelButtonName));
        H.RunUntil("the question goes", () => !popup.IsVisible());
        Assert.True(main.IsVisible());
        // Cancel must close only the question: the main page stays and the platform has not been
        // asked to quit.
        Assert.False(H.Platform.QuitRequested);

        Back();
        H.RunUntil("the quit question shows again", popup.IsVisible);
        H.Click(H.Button(MetaScreens.PopupOkButtonName));
        // No frame is stepped after the click helper returns, so the log line and the quit request
        // must both be there by then.
        Assert.True(H.Runtime.Log.Contains(UIFormMeta.ApplicationQuitLine));
        Assert.True(H.Platform.QuitRequested);
    }

    [Fact]
    public void The_main_page_shows_the_selected_hero_holding_the_equipped_weapon_in_front_of_the_selected_world()
    {
        ShowsMainPage();
        var scene = H.Runtime.Scenes.ActiveScene!;
        // The hero's model is made some frames after the page shows, so its existence is waited
        // for before its name and parents are read.
        H.RunUntil("the hero's model has been made", () => scene.FindAll<MetaCharacterProp>().Count == 1);
        var hero = scene.FindAll<MetaCharacterProp>().Single();
        Assert.Equal("Hero gus", hero.Name);
        var container = H.Find<MetaCharacterWeaponPropContainer>();
        // The weapon container hangs under the hero's own attachment point. The later hero swap
        // relies on this: the container is moved from hand to hand, not made again.
        Assert.Same(hero.WeaponContainer, container.Transform.Parent);
        Assert.Equal(["Weapon w2"], scene.FindAll<MetaCharacterWeaponProp>().Select(p => p.Name));
        Assert.Equal(["World world1"], scene.FindAll<WorldBackground>().Select(w => w.Name));
        Assert.True(hero.Transform.IsChildOf(scene.FindAll<WorldBackground>().Single().Transform));

        // Another world: its background shows with the hero moved into it, and the price follows it.
        var world2 = meta.Asset<CampaignId>("world2");
        meta.Bus.Fire(new CampaignChanged(world2));
        H.Sim.Step();
        // The search covers active objects only, so Single also proves that the first world's
        // background is no longer showing.
        var shown = scene.FindAll<WorldBackground>().Single();
        Assert.Same(world2, shown.CampaignId);
        Assert.True(hero.Transform.IsChildOf(shown.Transform));

        // Another hero: the shown model goes at once, the new one arrives a frame later with the same prop in its hand.
        meta.Bus.Fire(new PlayerCharacterChanged(meta.Hero("nettle")));
        // Checked before any frame is stepped: the old model is gone as soon as the signal is
        // handled, and the weapon container is switched off so that no weapon floats without a
        // hand.
        Assert.True(hero.IsDestroyed || hero.SceneObject.IsDestroyed);
        Assert.False(container.SceneObject.ActiveSelf);
        H.Sim.Step(2);
        var next = scene.FindAll<MetaCharacterProp>().Single();
        Assert.Equal("Hero nettle", next.Name);
        Assert.Same(next.WeaponContainer, container.Transform.Parent);
        Assert.True(container.SceneObject.ActiveInHierarchy);
    }

    private UIPageMain ShowsMainPage()
    {
        var main = H.Find<UIPageMain>();
        var form = H.Find<UIFormMeta>();
        var claim = Any<UIFormClaimCoreRewards>();
        // The page alone is not enough. While the claim runs or the input blocker is enabled, a
        // press would not reach the buttons, so all four conditions are awaited together.
        H.RunUntil("the claim is done and the main page shows", () => claim.IsComplete && form.GetActivePage() == main && main.IsVisible() && form.InputBlocker is { Enabled: false });
        return main;
    }

    private string EnergyLabel() => Label(Energy);

    private string Label(CurrencyId currency) => Balance(currency).text!.text;

    /// <summary>
    /// Matches by reference to the currency asset among active bars. Single makes the test fail if
    /// a currency is shown twice or not at all.
    /// </summary>
    private UIAccountBalance Balance(CurrencyId currency) =>
        H.Runtime.Scenes.ActiveScene!.FindAll<UIAccountBalance>().Single(b => ReferenceEquals(b.currencyId, currency));

    // The wallet's: the gift calendar has its own.
    private NextRegenUnitCountdown Countdown() =>
        H.Runtime.Scenes.ActiveScene!.FindAll<NextRegenUnitCountdown>(includeInactive: true).Single(c => c.SceneObject.GetComponentInParent<UIFormWallet>(includeInactive: true) is not null);

    // Shown or not.
    private T Any<T>()
        where T : class => H.Runtime.Scenes.ActiveScene!.FindAll<T>(includeInactive: true).Single();

    // The screen the analytics last heard of.
    private string? LastScreen() =>
        H.Runtime.Log.Lines.Select(l => l.Text).LastOrDefault(t => t.StartsWith("Analytics screen: ", StringComparison.Ordinal))?["Analytics screen: ".Length..].Split(' ')[0];

    /// <summary>
    /// The key is down for one frame and up for the next. Without the release a second call would
    /// look like a key still held, not like a new press.
    /// </summary>
    private void Back()
    {
        H.Pointer.SetKey(Key.Escape, true);
        H.Sim.Step();
        H.Pointer.SetKey(Key.Escape, false);
        H.Sim.Step();
    }
}
