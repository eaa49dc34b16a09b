using System.Collections;
using Brindlecove.UI.Events;
using Engine.Content;
using Engine.Runtime;

namespace Brindlecove.UI;

/// <summary>
/// How a screen object's items run ("Transition Settings Default"): all of them start in the same frame, then
/// the transition waits, item by item in list order, until each says it is complete.
/// </summary>
public class UITransitionSettings : ContentAsset
{
    public virtual IEnumerator DoRunVisible(List<IObjectVisible> items, bool immediate)
    {
        for (var i = 0; i < items.Count; i++)
            items[i].OnVisible(immediate);
        for (var i = 0; i < items.Count; i++)
        {
            while (!items[i].IsVisibleComplete())
                yield return null;
        }
    }

    public virtual IEnumerator DoRunInvisible(List<IObjectInvisible> items, bool immediate)
    {
        for (var i = 0; i < items.Count; i++)
            items[i].OnInvisible(immediate);
        for (var i = 0; i < items.Count; i++)
        {
            while (!items[i].IsInvisibleComplete())
                yield return null;
        }
    }

    /// <summary>The item routine for the object's items now, or null when it has none.</summary>
    public IEnumerator? Run(UIObject obj, bool visible, bool immediate)
    {
        if (visible)
        {
            var shows = GetComponents<IObjectVisible>(obj);
            return shows.Count == 0 ? null : DoRunVisible(shows, immediate);
        }

        var hides = GetComponents<IObjectInvisible>(obj);
        return hides.Count == 0 ? null : DoRunInvisible(hides, immediate);
    }

    /// <summary>
    /// The T on the object and its active descendants, in hierarchy order, that belong to this object: those
    /// whose nearest screen object is <paramref name="obj"/> (a nested page's items stay the page's).
    /// </summary>
    public static List<T> GetComponents<T>(UIObject obj)
        where T : class
    {
        var list = obj.SceneObject.GetComponentsInChildren<T>(includeInactive: false);
        for (var i = list.Count - 1; i >= 0; i--)
        {
            if (list[i] is not Component c)
                continue;
            var owner = c.SceneObject.GetComponentInParent<UIObject>(includeInactive: true);
            if (owner is null || owner != obj)
                list.RemoveAt(i);
        }

        return list;
    }
}
