using System.Numerics;

namespace Engine.UI;

/// <summary>
/// A rect transform's settings as one value, for building screens in code. Offsets are canvas units in
/// UI space (x right, y down); insets are measured inwards from the parent's edges.
/// </summary>
public readonly struct Placement
{
    public Placement(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 anchoredPosition, Vector2 sizeDelta)
    {
        this.anchorMin = anchorMin;
        this.anchorMax = anchorMax;
        this.pivot = pivot;
        this.anchoredPosition = anchoredPosition;
        this.sizeDelta = sizeDelta;
    }

    public Vector2 anchorMin { get; }

    public Vector2 anchorMax { get; }

    public Vector2 pivot { get; }

    public Vector2 anchoredPosition { get; }

    public Vector2 sizeDelta { get; }

    /// <summary>Covers the parent, <paramref name="inset"/> in from every edge.</summary>
    public static Placement Fill(float inset = 0f) => Stretch(inset, inset, inset, inset);

    /// <summary>Covers the parent minus the given insets; follows the parent when it resizes.</summary>
    public static Placement Stretch(float left, float top, float right, float bottom) =>
        new(Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), new Vector2((left - right) * 0.5f, (top - bottom) * 0.5f), new Vector2(-(left + right), -(top + bottom)));

    /// <summary>A fixed size whose <paramref name="anchor"/> point (and pivot) sits on the parent's same point, moved by (x, y).</summary>
    public static Placement At(Alignment anchor, float width, float height, float x = 0f, float y = 0f)
    {
        var point = anchor.Point();
        return new Placement(point, point, point, new Vector2(x, y), new Vector2(width, height));
    }

    /// <summary>A fixed size centred in the parent, moved by (x, y).</summary>
    public static Placement Center(float width, float height, float x = 0f, float y = 0f) => At(Alignment.MiddleCenter, width, height, x, y);

    /// <summary>A band across the top, <paramref name="height"/> high, <paramref name="top"/> below the parent's top edge.</summary>
    public static Placement TopBand(float height, float top = 0f, float left = 0f, float right = 0f) =>
        new(Vector2.Zero, new Vector2(1f, 0f), new Vector2(0.5f, 0f), new Vector2((left - right) * 0.5f, top), new Vector2(-(left + right), height));

    /// <summary>A band across the bottom, <paramref name="height"/> high, <paramref name="bottom"/> above the parent's bottom edge.</summary>
    public static Placement BottomBand(float height, float bottom = 0f, float left = 0f, float right = 0f) =>
        new(new Vector2(0f, 1f), Vector2.One, new Vector2(0.5f, 1f), new Vector2((left - right) * 0.5f, -bottom), new Vector2(-(left + right), height));

    public void ApplyTo(RectTransform rect)
    {
        rect.anchorMin = anchorMin;
        rect.anchorMax = anchorMax;
        rect.pivot = pivot;
        rect.anchoredPosition = anchoredPosition;
        rect.sizeDelta = sizeDelta;
    }
}
