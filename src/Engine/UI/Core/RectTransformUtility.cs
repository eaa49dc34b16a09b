using System.Numerics;
using Engine.Rendering;
using Engine.Runtime;

namespace Engine.UI;

/// <summary>
/// Conversions between screen pixels (y-down), a rect's local space and the world. A rect's local space is in
/// layout units, y-down, with its origin at the rect's pivot. Callers that think in y-up local space (scroll
/// positions, texture coordinates) convert with <see cref="ToYUp"/>, here and nowhere else.
/// </summary>
public static class RectTransformUtility
{
    /// <summary>A y-down local point or offset as y-up, and back (the flip is its own inverse).</summary>
    public static Vector2 ToYUp(Vector2 local) => new(local.X, -local.Y);

    /// <summary>The screen point of the rect's pivot.</summary>
    public static Vector2 PivotScreenPoint(RectTransform rect)
    {
        var frame = rect.ComputeFrame();
        return frame.ToScreen(PivotPoint(frame.Local, rect.pivot));
    }

    /// <summary>The screen point as a local point of the rect; false when the rect is scaled to nothing.</summary>
    public static bool ScreenPointToLocalPointInRectangle(RectTransform rect, Vector2 screenPoint, out Vector2 localPoint)
    {
        var frame = rect.ComputeFrame();
        if (frame.Scale.X == 0f || frame.Scale.Y == 0f)
        {
            localPoint = Vector2.Zero;
            return false;
        }

        localPoint = ((screenPoint - frame.Origin) / frame.Scale) - PivotPoint(frame.Local, rect.pivot);
        return true;
    }

    public static Vector2 LocalPointToScreenPoint(RectTransform rect, Vector2 localPoint)
    {
        var frame = rect.ComputeFrame();
        return frame.ToScreen(localPoint + PivotPoint(frame.Local, rect.pivot));
    }

    /// <summary>The world point under a screen point of the rect (screen-space UI lies over the whole view).</summary>
    public static bool ScreenPointToWorldPointInRectangle(RectTransform rect, Vector2 screenPoint, Camera2D camera, out Vector2 worldPoint)
    {
        worldPoint = camera.ScreenToWorld(screenPoint);
        _ = rect;
        return true;
    }

    /// <summary>Where a world point shows on screen (for markers over world objects).</summary>
    public static Vector2 WorldToScreenPoint(Camera2D camera, Vector2 worldPoint) => camera.WorldToScreen(worldPoint);

    /// <summary>The rect of <paramref name="child"/> (with its active descendants' rects unless told not to), in <paramref name="root"/>'s local space.</summary>
    public static Rect CalculateRelativeRectBounds(RectTransform root, RectTransform child, bool includeChildren = true)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        if (includeChildren)
        {
            Grow(root, child.SceneObject, ref min, ref max);
        }
        else
        {
            var screen = child.GetScreenRect();
            Include(root, screen.Min, ref min, ref max);
            Include(root, screen.Max, ref min, ref max);
        }

        return min.X > max.X ? default : Rect.FromMinMax(min, max);
    }

    /// <summary>The rect's own rect in its local space (origin at the pivot).</summary>
    public static Rect LocalRect(RectTransform rect)
    {
        var local = rect.ComputeFrame().Local;
        var p = PivotPoint(local, rect.pivot);
        return new Rect(local.X - p.X, local.Y - p.Y, local.Width, local.Height);
    }

    private static void Grow(RectTransform root, SceneObject o, ref Vector2 min, ref Vector2 max)
    {
        if (o.GetComponent<RectTransform>() is { } rect)
        {
            var screen = rect.GetScreenRect();
            Include(root, screen.Min, ref min, ref max);
            Include(root, screen.Max, ref min, ref max);
        }

        var children = o.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].SceneObject.ActiveSelf)
                Grow(root, children[i].SceneObject, ref min, ref max);
        }
    }

    private static void Include(RectTransform root, Vector2 screen, ref Vector2 min, ref Vector2 max)
    {
        if (!ScreenPointToLocalPointInRectangle(root, screen, out var local))
            return;
        min = Vector2.Min(min, local);
        max = Vector2.Max(max, local);
    }

    private static Vector2 PivotPoint(Rect local, Vector2 pivot) => local.Min + (local.Size * pivot);
}
