using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// A filled rect, rounded by <see cref="cornerRadius"/>, with an optional outline. Below a
/// <see cref="fillAmount"/> of 1 only part of it is filled (bars, timers); the outline always frames the
/// whole rect. Radius and outline width are canvas units. With <see cref="preserveAspect"/> the shape keeps the
/// width-to-height <see cref="aspectRatio"/>, as large as fits, centred in the rect.
/// </summary>
public class Image : Graphic
{
    // A radial fan has at most six rim points (start, four corners, end): five triangles.
    private const int MaxFanVertices = 15;

    // Canvas units per sprite pixel are the canvas's reference over the sprite's pixels per unit; this without a canvas.
    private const float ReferencePixelsPerUnit = 100f;

    private float fill = 1f;
    private Vertex[]? fan;
    private float radius;
    private Color edgeColor = Color.Clear;
    private float edgeWidth;
    private FillMethod method = FillMethod.Horizontal;
    private ImageType kind = ImageType.Sliced;
    private bool keepAspect;
    private float aspect = 1f;
    private Sprite? picture;
    private bool centre = true;

    public float cornerRadius
    {
        get => radius;
        set => Set(ref radius, value);
    }

    public Color outlineColor
    {
        get => edgeColor;
        set => Set(ref edgeColor, value);
    }

    /// <summary>Outline thickness in canvas units; 0 draws none.</summary>
    public float outlineWidth
    {
        get => edgeWidth;
        set => Set(ref edgeWidth, value);
    }

    /// <summary>The filled fraction, kept in [0, 1].</summary>
    public float fillAmount
    {
        get => fill;
        set => Set(ref fill, float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f));
    }

    public FillMethod fillMethod
    {
        get => method;
        set => Set(ref method, value);
    }

    public ImageType type
    {
        get => kind;
        set => Set(ref kind, value);
    }

    public bool preserveAspect
    {
        get => keepAspect;
        set => Set(ref keepAspect, value);
    }

    /// <summary>Width over height of the shape when <see cref="preserveAspect"/> is on; 1 is square.</summary>
    public float aspectRatio
    {
        get => aspect;
        set => Set(ref aspect, value);
    }

    /// <summary>What the image shows; without one it is a drawn shape.</summary>
    public Sprite? sprite
    {
        get => picture;
        set
        {
            if (ReferenceEquals(value, picture))
                return;
            picture = value;
            SetVerticesDirty();
        }
    }

    /// <summary>Whether a sliced image fills the middle of its nine slices.</summary>
    public bool fillCenter
    {
        get => centre;
        set => Set(ref centre, value);
    }

    /// <summary>An image with a sprite is drawn from its mesh (its slices keep their border size).</summary>
    public override bool DrawsMesh => base.DrawsMesh || picture is not null;

    public override Texture? mainTexture => picture?.texture;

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

    /// <summary>
    /// With a sprite: Simple is one quad; Sliced the nine-slice grid, borders kept at their size in canvas units
    /// (36 vertices, 32 without the centre), quads column by column from the left, each column from the bottom,
    /// each quad (left, bottom), (left, top), (right, top), (right, bottom). Without a sprite: the drawn shape's
    /// triangles (rect or rounded rect, the filled part, the outline).
    /// </summary>
    protected override void OnPopulateMesh(VertexList list, Rect rect)
    {
        rect = DrawnRect(rect);
        if (rect.IsEmpty)
            return;
        var body = Color32.FromColor(color);
        if (picture is not null)
        {
            if (kind == ImageType.Sliced)
                AddSliced(list, rect, body);
            else
                AddQuad(list, rect, body, picture.TextureCoordinate(Vector2.Zero), picture.TextureCoordinate(Vector2.One));
            return;
        }

        if (fill > 0f)
        {
            if (fill < 1f && method == FillMethod.Radial)
                ShapeMesh.AddRadial(list, rect, fill, body);
            else
                ShapeMesh.AddRoundedRect(list, fill < 1f ? LocalPart(rect) : rect, Clamp(radius, rect), body);
        }

        if (edgeWidth > 0f)
            ShapeMesh.AddRoundedOutline(list, rect, Clamp(radius, rect), edgeWidth, Color32.FromColor(edgeColor));
    }

    private void AddSliced(VertexList list, Rect rect, Color32 c)
    {
        var s = picture!;
        var reference = canvas?.referencePixelsPerUnit ?? ReferencePixelsPerUnit;
        var units = reference / (s.pixelsPerUnit > 0f ? s.pixelsPerUnit : reference);
        var b = s.border * units;

        // Borders wider than the rect shrink together, so the slices never cross.
        var across = b.X + b.Z;
        var up = b.Y + b.W;
        var fx = across > rect.Width && across > 0f ? rect.Width / across : 1f;
        var fy = up > rect.Height && up > 0f ? rect.Height / up : 1f;
        Span<float> xs = [rect.X, rect.X + (b.X * fx), rect.X + rect.Width - (b.Z * fx), rect.X + rect.Width];
        Span<float> ys = [rect.Y, rect.Y + (b.Y * fy), rect.Y + rect.Height - (b.W * fy), rect.Y + rect.Height];
        var size = s.rect.Size;
        Span<float> us = [0f, size.X > 0f ? s.border.X / size.X : 0f, size.X > 0f ? 1f - (s.border.Z / size.X) : 1f, 1f];
        Span<float> vs = [0f, size.Y > 0f ? s.border.Y / size.Y : 0f, size.Y > 0f ? 1f - (s.border.W / size.Y) : 1f, 1f];
        for (var column = 0; column < 3; column++)
        {
            for (var row = 0; row < 3; row++)
            {
                if (column == 1 && row == 1 && !centre)
                    continue;
                AddQuad(
                    list,
                    new Rect(xs[column], ys[row], xs[column + 1] - xs[column], ys[row + 1] - ys[row]),
                    c,
                    s.TextureCoordinate(new Vector2(us[column], vs[row])),
                    s.TextureCoordinate(new Vector2(us[column + 1], vs[row + 1])));
            }
        }
    }

    // The filled part in local space (y up): from the left, or from the bottom up.
    private Rect LocalPart(Rect rect) => method == FillMethod.Vertical
        ? new Rect(rect.X, rect.Y, rect.Width, rect.Height * fill)
        : new Rect(rect.X, rect.Y, rect.Width * fill, rect.Height);

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        SetVerticesDirty();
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
