using System.Collections;
using Brindlecove.UI.Events;
using Engine.Runtime.Routines;

namespace Brindlecove.UI;

/// <summary>
/// Staggered items ("Transition Settings Delayed"): each item starts a delay of scaled time after the one
/// before (none after the last, none when immediate), in list order or reversed; then the transition waits
/// for each in list order. With the defaults items pop in 0.1 s apart and leave 0.1 s apart from the last.
/// With <see cref="unscaledTime"/> the delays run on unscaled time, so a screen shown or hidden at a time scale
/// of 0 (the pause page) still finishes its transition.
/// </summary>
public sealed class UITransitionSettingsDelayed : UITransitionSettings
{
    public float delayVisibleItems = 0.1f;
    public bool reverseVisibleItems;
    public float delayInvisibleItems = 0.1f;
    public bool reverseInvisibleItems = true;
    public bool unscaledTime;

    // Waits keep their clock in the routine, so one per delay serves every transition.
    private Wait? visibleWait;
    private Wait? invisibleWait;

    public override IEnumerator DoRunVisible(List<IObjectVisible> items, bool immediate)
    {
        var count = items.Count;
        for (var i = 0; i < count; i++)
        {
            items[reverseVisibleItems ? count - 1 - i : i].OnVisible(immediate);
            if (!immediate && delayVisibleItems > 0f && i + 1 < count)
                yield return Wait(ref visibleWait, delayVisibleItems);
        }

        for (var i = 0; i < count; i++)
        {
            while (!items[i].IsVisibleComplete())
                yield return null;
        }
    }

    public override IEnumerator DoRunInvisible(List<IObjectInvisible> items, bool immediate)
    {
        var count = items.Count;
        for (var i = 0; i < count; i++)
        {
            items[reverseInvisibleItems ? count - 1 - i : i].OnInvisible(immediate);
            if (!immediate && delayInvisibleItems > 0f && i + 1 < count)
                yield return Wait(ref invisibleWait, delayInvisibleItems);
        }

        for (var i = 0; i < count; i++)
        {
            while (!items[i].IsInvisibleComplete())
                yield return null;
        }
    }

    private Wait Wait(ref Wait? cached, float seconds)
    {
        var fits = unscaledTime
            ? cached is WaitUnscaledSeconds unscaled && unscaled.Seconds == seconds
            : cached is WaitSeconds scaled && scaled.Seconds == seconds;
        if (!fits)
            cached = unscaledTime ? new WaitUnscaledSeconds(seconds) : new WaitSeconds(seconds);
        return cached!;
    }
}
