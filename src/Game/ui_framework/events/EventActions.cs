using Brindlecove.UI.Management;

namespace Brindlecove.UI.Events;

/// <summary>The actions the trigger and its older single-purpose equivalents share.</summary>
internal static class EventActions
{
    /// <summary>Each target to the opposite of whether it counts as shown.</summary>
    public static void Toggle(UIObject?[] targets)
    {
        foreach (var target in targets)
        {
            if (target is { IsDestroyed: false })
                target.SetVisibility(!target.IsVisible(), false);
        }
    }

    public static void ChangeForms(UIForm[] forms, bool bookmark)
    {
        if (bookmark)
            UIActivityBookmark.Push();
        UIActivityTransition.ChangeTo(forms);
    }

    /// <summary>Each page's nearest album that is active in the hierarchy switches to it; a page without one is skipped.</summary>
    public static void ChangePages(UIPage?[] pages)
    {
        foreach (var page in pages)
        {
            if (page is not { IsDestroyed: false })
                continue;
            var album = page.SceneObject.GetComponentInParent<UIPageAlbum>(includeInactive: false);
            album?.SetActivePage(page);
        }
    }
}
