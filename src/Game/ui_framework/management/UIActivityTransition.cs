using System.Collections;
using Engine.Runtime.Routines;

namespace Brindlecove.UI.Management;

/// <summary>
/// Switches the shown set of screen objects: hides one set (never immediately), waits until each has finished
/// hiding (always-visible ones are not waited for), then shows the other. Change routines run on this
/// singleton, so they outlive scene loads; objects destroyed meanwhile are skipped. A new change does not stop
/// one still running: overlapping changes both go on (a stale set may be shown later; only albums stop their
/// own previous switch).
/// </summary>
public sealed class UIActivityTransition : UISingleton<UIActivityTransition>
{
    /// <summary>The change routine last started by a change of forms; cleared when a change routine ends.</summary>
    public static Routine? routine
    {
        get => UIFrameworkState.Current.activityRoutine;
        private set => UIFrameworkState.Current.activityRoutine = value;
    }

    /// <summary>Shows exactly these forms: every other registered form is hidden first.</summary>
    public static void ChangeTo(UIForm[] forms)
    {
        if (Instance is null)
            return;
        var hides = UIActivityList.FORMS.Where(f => Array.IndexOf(forms, f) < 0).ToArray<UIObject>();
        routine = ChangeTo(hides, forms);
    }

    /// <summary>Shows the registered forms of the group (ordinal); an unknown group hides every form.</summary>
    public static void ChangeToGroup(string groupName)
    {
        if (Instance is null)
            return;
        ChangeTo(UIActivityList.FORMS.Where(f => string.Equals(f.GroupName, groupName, StringComparison.Ordinal)).ToArray());
    }

    /// <summary>Shows the one registered form whose type is exactly T.</summary>
    public static void ChangeTo<T>()
        where T : UIForm
    {
        var form = UIActivityList.Get<T>(false);
        if (form is null || Instance is null)
            return;
        ChangeTo([form]);
    }

    /// <summary>Hides every object of <paramref name="all"/> but <paramref name="visible"/> (its first occurrence), then shows it.</summary>
    public static Routine? ChangeTo(UIObject[] all, UIObject? visible)
    {
        var hides = new List<UIObject>(all);
        if (visible is not null)
            hides.Remove(visible);
        return ChangeTo(hides.ToArray(), visible is null ? [] : [visible]);
    }

    public static Routine? ChangeTo(UIObject[] hides, UIObject[] visible) => Instance?.InternalChangeTo(hides, visible);

    public static void Stop(Routine? handle) => Instance?.StopRoutine(handle);

    public Routine InternalChangeTo(UIObject[] hides, UIObject[] visible) => StartRoutine(DoChangeTo(hides, visible));

    public override void OnDestroy()
    {
        base.OnDestroy();
        if (_instance is null)
            routine = null;
    }

    private static IEnumerator DoChangeTo(UIObject[] hides, UIObject[] visible)
    {
        foreach (var h in hides)
        {
            if (h is { IsDestroyed: false })
                h.SetVisibility(false, false);
        }

        foreach (var h in hides)
        {
            while (h is { IsDestroyed: false } && h.IsVisible() && !h.AlwaysVisible)
                yield return null;
        }

        foreach (var v in visible)
        {
            if (v is { IsDestroyed: false })
                v.SetVisibility(true, false);
        }

        routine = null;
    }
}
