using Game.UI.Services;

namespace Game.Tests.Support;

/// <summary>A player in front of the simulated advertisement: waits for its buttons and presses them with the pointer.</summary>
internal static class AdOverlayPlayer
{
    public static UIAdOverlay AdOverlay(this GameHarness h) => h.Boot<UIAdOverlay>();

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
