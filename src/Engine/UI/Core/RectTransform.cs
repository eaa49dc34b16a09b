using System.Numerics;
using Engine.Rendering;
using Engine.Runtime;

namespace Engine.UI;

/// <summary>
/// The rect of a UI object, laid out inside its parent's rect (or the canvas). UI space is y-down with
/// (0, 0) at the top-left: an anchor or pivot of (0, 0) is the top-left corner, (1, 1) the bottom-right,
/// and a positive <see cref="anchoredPosition"/>.Y moves the rect down.
///
/// Layout, in the parent's units: the anchors pick two points of the parent rect; the rect's size is the
/// distance between them plus <see cref="sizeDelta"/> (never below zero); its <see cref="pivot"/> sits at the
/// same fraction between the anchors, moved by <see cref="anchoredPosition"/>. The object's
/// <see cref="Transform.LocalScale"/> (x, y) then scales the rect and everything under it about the pivot.
/// The transform's position and rotation play no part. The rect of a root canvas always covers the screen.
///
/// Values are plain settings; rects are recomputed on demand from the chain of parents, which is cheap
/// and allocates nothing. Layout groups write these settings when the canvas lays out.
/// </summary>
public sealed class RectTransform : Component
{
    private static readonly Vector2 Half = new(0.5f, 0.5f);

    public Vector2 anchorMin { get; set; } = Half;

    public Vector2 anchorMax { get; set; } = Half;

    public Vector2 pivot { get; set; } = Half;

    /// <summary>The size minus the distance between the anchors; the plain size when the anchors meet.</summary>
    public Vector2 sizeDelta { get; set; } = new(100f, 100f);

    /// <summary>The pivot's offset from its point between the anchors.</summary>
    public Vector2 anchoredPosition { get; set; }

    /// <summary>The rect's top-left corner relative to the point <see cref="anchorMin"/> picks.</summary>
    public Vector2 offsetMin
    {
        get => anchoredPosition - (sizeDelta * pivot);
        set
        {
            var change = value - offsetMin;
            sizeDelta -= change;
            anchoredPosition += change * (Vector2.One - pivot);
        }
    }

    /// <summary>The rect's bottom-right corner relative to the point <see cref="anchorMax"/> picks.</summary>
    public Vector2 offsetMax
    {
        get => anchoredPosition + (sizeDelta * (Vector2.One - pivot));
        set
        {
            var change = value - offsetMax;
            sizeDelta += change;
            anchoredPosition += change * pivot;
        }
    }

    /// <summary>The rect transform of <paramref name="o"/>, added when it has none.</summary>
    public static RectTransform GetOrAdd(SceneObject o) => o.GetComponent<RectTransform>() ?? o.AddComponent(new RectTransform());

    /// <summary>The rect in screen pixels (y-down), as the canvas would draw it now.</summary>
    public Rect GetScreenRect() => ComputeFrame().ScreenRect;

    /// <summary>
    /// Writes the four screen corners into <paramref name="corners"/> (at least four long): top-left,
    /// top-right, bottom-right, bottom-left.
    /// </summary>
    public void GetScreenCorners(Span<Vector2> corners)
    {
        if (corners.Length < 4)
            throw new ArgumentException($"GetScreenCorners needs room for 4 corners, got {corners.Length}.", nameof(corners));
        var r = GetScreenRect();
        corners[0] = r.Min;
        corners[1] = new Vector2(r.X + r.Width, r.Y);
        corners[2] = r.Max;
        corners[3] = new Vector2(r.X, r.Y + r.Height);
    }

    /// <summary>Whether a screen point (pixels) falls inside the rect.</summary>
    public bool ContainsScreenPoint(Vector2 screenPoint) => GetScreenRect().Contains(screenPoint);

    /// <summary>Lays this rect out inside <paramref name="parent"/>.</summary>
    internal UiFrame Compute(in UiFrame parent)
    {
        var room = parent.Local;
        var from = room.Min + (anchorMin * room.Size);
        var to = room.Min + (anchorMax * room.Size);
        var size = Vector2.Max(Vector2.Zero, to - from + sizeDelta);
        var pivotPoint = from + ((to - from) * pivot) + anchoredPosition;
        var min = pivotPoint - (size * pivot);
        var scale = LocalScale2D();

        // Scaling about the pivot: parent point = pivot + scale * (point - pivot).
        var origin = parent.ToScreen(pivotPoint - (scale * pivotPoint));
        return new UiFrame(new Rect(min.X, min.Y, size.X, size.Y), origin, parent.Scale * scale);
    }

    /// <summary>The frame found by walking up to the canvas; objects without a rect transform pass their parent's through.</summary>
    internal UiFrame ComputeFrame()
    {
        var canvas = SceneObject.GetComponent<Canvas>();
        if (canvas is not null && canvas.isScreenRoot)
            return canvas.RootFrame;
        return Compute(ParentFrame(Transform.Parent));
    }

    private static UiFrame ParentFrame(Transform? parent)
    {
        for (var t = parent; t is not null; t = t.Parent)
        {
            var rect = t.SceneObject.GetComponent<RectTransform>();
            if (rect is not null)
                return rect.ComputeFrame();
            var canvas = t.SceneObject.GetComponent<Canvas>();
            if (canvas is not null && canvas.isScreenRoot)
                return canvas.RootFrame;
        }

        return UiFrame.Unparented;
    }

    private Vector2 LocalScale2D()
    {
        var s = Transform.LocalScale;
        return new Vector2(s.X, s.Y);
    }
}
