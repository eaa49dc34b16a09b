/*
 * Plays the energy offer end to end on a scene launched through the boot, from the play button to
 * the advertisement's result. OpenEnergyOffer leaves the game with 3 energy, the offer on screen
 * and its advertisement loaded. The tests then watch or skip it with the pointer or the back key,
 * and check the balance, the signals and the logged view. The overlay and the network are two
 * views of one advertisement, so tests read whichever shows the point in question.
 */
using _Wickerby.Scripts.Boot;
using _Wickerby.Scripts.Meta.UI;
using Engine.UI;
using Game.Tests.meta;
using Game.Tests.Support;
using Game.UI.Meta;
using Signal;

namespace Game.Tests.Services.Ads;

/// <summary>The energy offer played through the simulated advertisement, its overlay pressed with the pointer.</summary>
public sealed class AdOverlayFlowTests : IDisposable
{
    private readonly MetaScene meta = new();

    /// <summary>
    /// xunit runs this for each case, so every time scale starts from a freshly booted scene.
    /// </summary>
    public AdOverlayFlowTests() => meta.LaunchThroughBoot();

    public void Dispose() => meta.Dispose();

    private GameHarness H => meta.Harness;

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    [InlineData(0.5f)]
    public void The_energy_offer_watched_to_its_end_pays_the_energy_and_fires_its_signals_whatever_the_time_scale(float timeScale)
    {
        OpenEnergyOffer();
        // Subscribed after OpenEnergyOffer has set the energy to 3, so that change is not in the
        // list.
        var signals = new List<string>();
        meta.Bus.Subscribe<CurrencyChanged>(c => signals.Add($"CurrencyChanged {c.CurrencyId.ShortId} {c.newValue.value}"));
        meta.Bus.Subscribe<WatchedAdForEnergy>(() => signals.Add("WatchedAdForEnergy"));
        H.Click(H.Button(MetaScreens.WatchAdButtonName));
        // Set once the advertisement has been started. At 0 game time stands still, so the overlay
        // can only reach its end if it counts real time.
        H.Runtime.Time.TimeScale = timeScale;
        H.Step();
        Assert.True(H.AdOverlay().IsShown);
        H.WatchAdToEnd();

        H.RunUntil("the overlay closes", () => !H.AdOverlay().IsShown);
        // The reward is 5 energy on top of the 3 set beforehand.
        Assert.Equal(8, meta.Balance("energy"));
        // Restored before the wait below, so the offer's own closing does not depend on the scale
        // under test.
        H.Runtime.Time.TimeScale = 1f;
        H.RunUntil("the offer closes", () => !Offer().IsVisible());
        // The order counts: the balance changes before WatchedAdForEnergy fires, so a listener to
        // that signal already finds the energy paid.
        Assert.Equal(["CurrencyChanged energy 8", "WatchedAdForEnergy"], signals.Where(s => !s.StartsWith("CurrencyChanged dq_", StringComparison.Ordinal)));
        var view = H.AnalyticsEvents().Single(e => e.Name == "ostrand_ad_view");
        Assert.Equal(["getMoreEnergyAd", 2L], new[] { view.Param("ostrand_ad_placement_id"), view.Param("result") });
    }

    [Fact]
    public void The_overlay_counts_down_offers_Skip_only_from_its_skip_time_and_takes_every_press()
    {
        OpenEnergyOffer();
        var watchButton = H.Button(MetaScreens.WatchAdButtonName);
        // Taken before the click, while the offer is on top; the raycast below aims at this same
        // point and must now meet the overlay.
        var watchCentre = watchButton.rectTransform.GetScreenRect().Center;
        H.Click(watchButton);
        var overlay = H.AdOverlay();
        var network = H.Boot<_Wickerby.Scripts.Services.Ads.SimulatedAdNetwork>();
        Assert.Equal("getMoreEnergyAd", network.ShowingPlacement);
        H.Step();

        // The press lands on the overlay, not on the offer beneath.
        var hit = EventSystem.Find(H.Runtime)!.RaycastFirst(watchCentre);
        Assert.NotNull(hit);
        Assert.NotNull(hit!.Value.sceneObject.GetComponentInParent<Game.UI.Services.UIAdOverlay>());

        var countdowns = new List<string>();
        H.RunUntil("just before the skip time", () =>
        {
            // Keeps each text once, in order of appearance. By 2.9 s that is 5, 4 and 3, and the
            // countdown has not yet reached 2.
            if (overlay.CountdownText is { } c && !countdowns.Contains(c))
                countdowns.Add(c);
            return network.Elapsed >= 2.9;
        }, 600);
        Assert.False(overlay.SkipButton!.SceneObject.ActiveInHierarchy);
        Assert.False(overlay.CloseButton!.SceneObject.ActiveInHierarchy);
        Assert.Equal(["5", "4", "3"], countdowns);

        H.SkipAd();
        H.RunUntil("the offer closes", () => !overlay.IsShown && !Offer().IsVisible());
        // A skip pays nothing but still logs a view, with result 1 where a full watch gives 2.
        Assert.Equal(3, meta.Balance("energy"));
        Assert.Equal(1L, H.AnalyticsEvents().Single(e => e.Name == "ostrand_ad_view").Param("result"));
    }

    [Fact]
    public void The_back_key_skips_once_skipping_is_allowed()
    {
        OpenEnergyOffer();
        H.Click(H.Button(MetaScreens.WatchAdButtonName));
        var network = H.Boot<_Wickerby.Scripts.Services.Ads.SimulatedAdNetwork>();
        Assert.True(network.IsShowing);
        // Pressed too early on purpose: the advertisement must stay. The key is released again so
        // that the later press counts as a new one.
        H.Pointer.SetKey(Engine.Input.Key.Escape, true);
        H.Step();
        H.Pointer.SetKey(Engine.Input.Key.Escape, false);
        H.Step();
        Assert.True(network.IsShowing);
        H.RunUntil("skipping is allowed", () => network.CanSkip, 600);
        H.Pointer.SetKey(Engine.Input.Key.Escape, true);
        H.Step();
        H.Pointer.SetKey(Engine.Input.Key.Escape, false);
        H.Step();
        Assert.False(network.IsShowing);
        Assert.Equal(3, meta.Balance("energy"));
    }

    private UIPageWatchAdForEnergy Offer() => H.Runtime.Scenes.ActiveScene!.FindAll<UIPageWatchAdForEnergy>(includeInactive: true).Single();

    /// <summary>
    /// Waits for the claim form to finish before setting the energy, so claimed rewards cannot
    /// change the 3 afterwards. With so little energy the play button brings up the offer and the
    /// game stays in the meta scene. The last wait matters because a placement that is not loaded
    /// answers false without showing anything.
    /// </summary>
    private void OpenEnergyOffer()
    {
        var main = H.Find<UIPageMain>();
        var form = H.Find<UIFormMeta>();
        var claim = H.Runtime.Scenes.ActiveScene!.FindAll<UIFormClaimCoreRewards>(includeInactive: true).Single();
        H.RunUntil("the claim is done and the main page shows", () => claim.IsComplete && form.GetActivePage() == main && main.IsVisible() && form.InputBlocker is { Enabled: false });
        meta.Wallet.SetCurrencyValue(meta.Currency("energy"), 3);
        H.Click(H.Button(MetaScreens.PlayButtonName));
        H.RunUntil("the energy offer shows", Offer().IsVisible);
        Assert.True(H.InScene(SceneNames.Meta));
        H.WaitForAdLoaded("getMoreEnergyAd");
    }
}
