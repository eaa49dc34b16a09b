using Game.UI.Services;

namespace Game.Tests.Support;

/// <summary>A player in front of the simulated advertisement: waits for its buttons and presses them with the pointer.</summary>
internal static class AdOverlayPlayer
{
    public static UIAdOverlay AdOverlay(this GameHarness h) => h.Boot<UIAdOverlay>();

    /// <summary>Waits until the placement has loaded on the simulated network (about a second after start-up).</summary>
    public static void WaitForAdLoaded(this GameHarness h, string placementId)
    {
        var network = h.Boot<_Wickerby.Scripts.Services.Ads.SimulatedAdNetwork>();
        h.RunUntil($"the \"{placementId}\" advertisement has loaded", () => network.IsReady(placementId), 60 * 10);
    }

    /// <summary>Waits until the advertisement may be skipped, then presses "Skip".</summary>
    public static void SkipAd(this GameHarness h)
    {
        var overlay = h.AdOverlay();
        h.RunUntil("the advertisement offers Skip", () => overlay.SkipButton!.SceneObject.ActiveInHierarchy, 60 * 10);
        h.Click(overlay.SkipButton!);
    }

    /// <summary>Waits for the end of the advertisement, then presses "Close".</summary>
    public static void WatchAdToEnd(this GameHarness h)
    {
        var overlay = h.AdOverlay();
        h.RunUntil("the advertisement offers Close", () => overlay.CloseButton!.SceneObject.ActiveInHierarchy, 60 * 10);
        h.Click(overlay.CloseButton!);
    }
}
