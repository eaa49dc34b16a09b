using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// A filled rect, rounded by <see cref="cornerRadius"/>, with an optional outline. Below a
/// <see cref="fillAmount"/> of 1 only part of it is filled (bars, timers); the outline always frames the
/// whole rect. Radius and outline width are canvas units. With <see cref="preserveAspect"/> the shape keeps the
/// width-to-height <see cref="aspectRatio"/>, as large as fits, centred in the rect.
/// </summary>
public sealed class Image : Graphic
{
    // A radial fan has at most six rim points (start, four corners, end): five triangles.
    private const int MaxFanVertices = 15;

    private float fill = 1f;
    private Vertex[]? fan;

    public float cornerRadius { get; set; }

    public Color outlineColor { get; set; } = Color.Clear;

    /// <summary>Outline thickness in canvas units; 0 draws none.</summary>
    public float outlineWidth { get; set; }

    /// <summary>The filled fraction, kept in [0, 1].</summary>
    public float fillAmount
    {
        get => fill;
        set => fill = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    public FillMethod fillMethod { get; set; } = FillMethod.Horizontal;

    public ImageType type { get; set; } = ImageType.Sliced;

    public bool preserveAspect { get; set; }

    /// <summary>Width over height of the shape when <see cref="preserveAspect"/> is on; 1 is square.</summary>
    public float aspectRatio { get; set; } = 1f;

    /// <summary>The part of <paramref name="rect"/> the shape covers.</summary>
    public Rect DrawnRect(Rect rect)
    {
        if (!preserveAspect || !(aspectRatio > 0f) || rect.IsEmpty)
            return rect;
        var width = MathF.Min(rect.Width, rect.Height * aspectRatio);
        var height = width / aspectRatio;
        return new Rect(rect.X + ((rect.Width - width) * 0.5f), rect.Y + ((rect.Height - height) * 0.5f), width, height);
    }

    public override bool Raycast(Vector2 screenPoint, Rect rect) => DrawnRect(rect).Contains(screenPoint);

    public override void Draw(IRenderer renderer, Rect rect, float alpha, Vector2 scale)
    {
        rect = DrawnRect(rect);
        if (rect.IsEmpty)
            return;
        var pixels = MathF.Min(scale.X, scale.Y);
        var body = Shade(color, alpha);
        if (fill > 0f && body.a > 0f)
        {
            if (fill < 1f && fillMethod == FillMethod.Radial)
                DrawRadial(renderer, rect, body);
            else
                Fill(renderer, fill < 1f ? Part(rect) : rect, cornerRadius * pixels, body);
        }

        if (outlineWidth > 0f)
        {
            var edge = Shade(outlineColor, alpha);
            if (edge.a > 0f)
            {
                var radius = Clamp(cornerRadius * pixels, rect);
                if (radius > 0f)
                    renderer.StrokeRoundedRect(rect, radius, outlineWidth * pixels, edge);
                else
                    renderer.StrokeRect(rect, outlineWidth * pixels, edge);
            }
        }
    }

    private static void Fill(IRenderer renderer, Rect rect, float radius, Color c)
    {
        radius = Clamp(radius, rect);
        if (radius > 0f)
            renderer.FillRoundedRect(rect, radius, c);
        else
            renderer.FillRect(rect, c);
    }

    private static float Clamp(float radius, Rect rect) => MathF.Max(0f, MathF.Min(radius, MathF.Min(rect.Width, rect.Height) * 0.5f));

    private Rect Part(Rect rect) => fillMethod == FillMethod.Vertical
        ? new Rect(rect.X, rect.Y + (rect.Height * (1f - fill)), rect.Width, rect.Height * fill)
        : new Rect(rect.X, rect.Y, rect.Width * fill, rect.Height);

    // A fan from the centre to the rim, clockwise on screen (angles grow towards +y, which is down).
    private void DrawRadial(IRenderer renderer, Rect rect, Color c)
    {
        fan ??= new Vertex[MaxFanVertices];
        var centre = rect.Center;
        var half = rect.Size * 0.5f;
        var corner = MathF.Atan2(half.Y, half.X) * (180f / MathF.PI);
        Span<float> corners = [-corner, corner, 180f - corner, 180f + corner];
        const float start = -90f;
        var end = start + (360f * fill);

        var count = 0;
        var previous = Rim(centre, half, start);
        for (var i = 0; i <= corners.Length; i++)
        {
            var isCorner = i < corners.Length;
            var angle = isCorner ? corners[i] : end;
            if (isCorner && angle >= end)
                continue;
            var next = Rim(centre, half, angle);
            fan[count++] = new Vertex(centre, c);
            fan[count++] = new Vertex(previous, c);
            fan[count++] = new Vertex(next, c);
            previous = next;
        }

        renderer.FillTriangles(fan.AsSpan(0, count));
    }

    private static Vector2 Rim(Vector2 centre, Vector2 half, float degrees)
    {
        var radians = degrees * (MathF.PI / 180f);
        var direction = new Vector2(MathF.Cos(radians), MathF.Sin(radians));
        var tx = MathF.Abs(direction.X) > 1e-6f ? half.X / MathF.Abs(direction.X) : float.PositiveInfinity;
        var ty = MathF.Abs(direction.Y) > 1e-6f ? half.Y / MathF.Abs(direction.Y) : float.PositiveInfinity;
        return centre + (direction * MathF.Min(tx, ty));
    }
}
