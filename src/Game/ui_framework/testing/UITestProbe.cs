using System.Numerics;
using Engine.Runtime;
using Engine.UI;

namespace Brindlecove.UI.Testing;

/// <summary>
/// Where a control is on screen and whether a press there reaches it. A control is reachable when a canvas
/// is on it or above it (the canvas does the hit testing) and the top-most hit at the point belongs to it.
/// </summary>
internal static class UITestProbe
{
    /// <summary>Off screen for a control destroyed since it was picked (a tile a fuse removed): nothing there reaches it.</summary>
    public static Vector2 ScreenPoint(Selectable target) =>
        target.IsDestroyed ? new Vector2(-1f, -1f) : RectTransformUtility.PivotScreenPoint(target.rectTransform);

    public static bool HasRaycaster(Component c) => c.SceneObject.GetComponentInParent<Canvas>(includeInactive: true) is not null;

    public static bool Reaches(Selectable target, Vector2 screenPoint)
    {
        if (target.IsDestroyed || !HasRaycaster(target))
            return false;
        var events = EventSystem.Find(target.Runtime);
        if (events?.RaycastFirst(screenPoint) is not { } hit)
            return false;
        return hit.sceneObject.GetComponentInParent<Selectable>(includeInactive: true) == target;
    }
}
