using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// A circle or ring, as large as fits centred in the rect. Below a <see cref="fillAmount"/> of 1 it is
/// swept clockwise from twelve o'clock (pie or arc): timers, cooldowns, progress rings. The pointer hits
/// the whole disc. An <see cref="ShapeKind.Ellipse"/> fills the rect instead and is always drawn from its mesh.
/// </summary>
public sealed class Shape : Graphic
{
    private float fill = 1f;
    private ShapeKind kind = ShapeKind.Circle;
    private float width = 8f;

    public ShapeKind shape
    {
        get => kind;
        set => Set(ref kind, value);
    }

    /// <summary>Ring width in canvas units.</summary>
    public float thickness
    {
        get => width;
        set => Set(ref width, value);
    }

    public float fillAmount
    {
        get => fill;
        set => Set(ref fill, float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f));
    }

    /// <summary>The disc, ring, pie or arc as triangles, swept clockwise on screen from twelve o'clock.</summary>
    protected override void OnPopulateMesh(VertexList list, Rect rect)
    {
        if (kind == ShapeKind.Ellipse)
        {
            ShapeMesh.AddEllipse(list, rect, Color32.FromColor(color));
            return;
        }

        var radius = Radius(rect);
        if (radius <= 0f || fill <= 0f)
            return;
        var inner = kind == ShapeKind.Ring ? MathF.Max(0f, radius - width) : 0f;
        ShapeMesh.AddRing(list, rect.Center, inner, radius, fill, Color32.FromColor(color));
    }

    public override bool DrawsMesh => base.DrawsMesh || kind == ShapeKind.Ellipse;

    public override void Draw(IRenderer renderer, Rect rect, float alpha, Vector2 scale)
    {
        if (kind == ShapeKind.Ellipse)
            return;
        var radius = Radius(rect);
        var c = Shade(color, alpha);
        if (radius <= 0f || fill <= 0f || c.a <= 0f)
            return;
        var centre = rect.Center;
        var inner = shape == ShapeKind.Ring ? MathF.Max(0f, radius - (thickness * MathF.Min(scale.X, scale.Y))) : 0f;
        if (fill >= 1f && shape == ShapeKind.Circle)
            renderer.FillCircle(centre, radius, c);
        else if (fill >= 1f)
            renderer.StrokeRing(centre, inner, radius, c);
        else
            renderer.StrokeRing(centre, inner, radius, c, -90f, -90f + (360f * fill));
    }

    public override bool Raycast(Vector2 screenPoint, Rect rect)
    {
        if (kind == ShapeKind.Ellipse)
        {
            var half = rect.Size * 0.5f;
            var d = (screenPoint - rect.Center) / Vector2.Max(half, new Vector2(1e-6f));
            return d.LengthSquared() <= 1f;
        }

        var radius = Radius(rect);
        return Vector2.DistanceSquared(screenPoint, rect.Center) <= radius * radius;
    }

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        SetVerticesDirty();
    }

    private static float Radius(Rect rect) => MathF.Max(0f, MathF.Min(rect.Width, rect.Height) * 0.5f);
}
