using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// The triangles of the drawn shapes, in a graphic's local space (y up). Arcs are cut into fixed steps, so a
/// shape of the same size always gives the same vertex count. Angles run clockwise on screen from twelve
/// o'clock, as fills and rings sweep.
/// </summary>
internal static class ShapeMesh
{
    /// <summary>Steps per quarter circle of a rounded corner.</summary>
    public const int CornerSteps = 8;

    /// <summary>Steps of a whole circle.</summary>
    public const int CircleSteps = 48;

    /// <summary>A rect, rounded by <paramref name="radius"/> (already clamped to half the shorter side): one quad, or a fan from the centre.</summary>
    public static void AddRoundedRect(VertexList list, Rect rect, float radius, Color32 c)
    {
        if (rect.IsEmpty)
            return;
        if (!(radius > 0f))
        {
            AddQuad(list, new Vector2(rect.X, rect.Y), new Vector2(rect.X, rect.Y + rect.Height), new Vector2(rect.X + rect.Width, rect.Y + rect.Height), new Vector2(rect.X + rect.Width, rect.Y), c);
            return;
        }

        var n = list.VertexCount;
        list.AddVert(Vert(rect.Center, c));
        const int rim = 4 * (CornerSteps + 1);
        for (var i = 0; i < rim; i++)
            list.AddVert(Vert(RimPoint(rect, radius, 0f, i), c));
        for (var i = 0; i < rim; i++)
            list.AddTriangle(n, n + 1 + i, n + 1 + ((i + 1) % rim));
    }

    /// <summary>A band <paramref name="width"/> wide inside the edge of a (rounded) rect.</summary>
    public static void AddRoundedOutline(VertexList list, Rect rect, float radius, float width, Color32 c)
    {
        if (rect.IsEmpty || !(width > 0f))
            return;
        width = MathF.Min(width, MathF.Min(rect.Width, rect.Height) * 0.5f);
        var n = list.VertexCount;
        const int rim = 4 * (CornerSteps + 1);
        for (var i = 0; i < rim; i++)
        {
            list.AddVert(Vert(RimPoint(rect, radius, 0f, i), c));
            list.AddVert(Vert(RimPoint(rect, radius, width, i), c));
        }

        for (var i = 0; i < rim; i++)
        {
            var a = n + (2 * i);
            var b = n + (2 * ((i + 1) % rim));
            list.AddTriangle(a, b, b + 1);
            list.AddTriangle(b + 1, a + 1, a);
        }
    }

    /// <summary>The part of a rect swept clockwise from twelve o'clock by <paramref name="fill"/> of a turn: a fan from the centre.</summary>
    public static void AddRadial(VertexList list, Rect rect, float fill, Color32 c)
    {
        var centre = rect.Center;
        var half = rect.Size * 0.5f;
        var corner = MathF.Atan2(half.X, half.Y) * (180f / MathF.PI);
        Span<float> corners = [corner, 180f - corner, 180f + corner, 360f - corner];
        var end = 360f * fill;
        var previous = Rim(centre, half, 0f);
        for (var i = 0; i <= corners.Length; i++)
        {
            var isCorner = i < corners.Length;
            var angle = isCorner ? corners[i] : end;
            if (isCorner && angle >= end)
                continue;
            var next = Rim(centre, half, angle);
            var n = list.VertexCount;
            list.AddVert(Vert(centre, c));
            list.AddVert(Vert(previous, c));
            list.AddVert(Vert(next, c));
            list.AddTriangle(n, n + 1, n + 2);
            previous = next;
        }
    }

    /// <summary>A band between two radii over the first <paramref name="fill"/> of a turn; an inner radius of 0 makes a disc or pie.</summary>
    public static void AddRing(VertexList list, Vector2 centre, float inner, float outer, float fill, Color32 c)
    {
        if (!(outer > 0f) || !(fill > 0f))
            return;
        var steps = Math.Max(1, (int)MathF.Ceiling(CircleSteps * fill));
        var sweep = 2f * MathF.PI * fill;
        var n = list.VertexCount;
        for (var i = 0; i <= steps; i++)
        {
            var a = sweep * i / steps;
            var direction = new Vector2(MathF.Sin(a), MathF.Cos(a));
            list.AddVert(Vert(centre + (direction * outer), c));
            list.AddVert(Vert(centre + (direction * inner), c));
        }

        for (var i = 0; i < steps; i++)
        {
            var a = n + (2 * i);
            list.AddTriangle(a, a + 2, a + 3);
            list.AddTriangle(a + 3, a + 1, a);
        }
    }

    /// <summary>An ellipse touching the four sides of <paramref name="rect"/>: a fan from its centre.</summary>
    public static void AddEllipse(VertexList list, Rect rect, Color32 c)
    {
        if (rect.IsEmpty)
            return;
        var centre = rect.Center;
        var half = rect.Size * 0.5f;
        var n = list.VertexCount;
        list.AddVert(Vert(centre, c));
        for (var i = 0; i < CircleSteps; i++)
        {
            var a = 2f * MathF.PI * i / CircleSteps;
            list.AddVert(Vert(centre + new Vector2(MathF.Sin(a) * half.X, MathF.Cos(a) * half.Y), c));
        }

        for (var i = 0; i < CircleSteps; i++)
            list.AddTriangle(n, n + 1 + i, n + 1 + ((i + 1) % CircleSteps));
    }

    private static void AddQuad(VertexList list, Vector2 a, Vector2 b, Vector2 c, Vector2 d, Color32 colour)
    {
        Span<UIVertex> quad = [Vert(a, colour), Vert(b, colour), Vert(c, colour), Vert(d, colour)];
        list.AddUIVertexQuad(quad);
    }

    // Point i of the rim of the rect inset by `inset` (its radius shrinks by as much): the four corner arcs in
    // turn, clockwise on screen from the top-right.
    private static Vector2 RimPoint(Rect rect, float radius, float inset, int i)
    {
        var corner = i / (CornerSteps + 1);
        var step = i % (CornerSteps + 1);
        var r = MathF.Max(0f, radius - inset);
        var k = inset + r;
        var min = new Vector2(rect.X + k, rect.Y + k);
        var max = new Vector2(rect.X + rect.Width - k, rect.Y + rect.Height - k);
        var centre = corner switch
        {
            0 => max,
            1 => new Vector2(max.X, min.Y),
            2 => min,
            _ => new Vector2(min.X, max.Y),
        };
        var a = ((corner * 90f) + (90f * step / CornerSteps)) * (MathF.PI / 180f);
        return centre + (new Vector2(MathF.Sin(a), MathF.Cos(a)) * r);
    }

    private static Vector2 Rim(Vector2 centre, Vector2 half, float degrees)
    {
        var radians = degrees * (MathF.PI / 180f);
        var direction = new Vector2(MathF.Sin(radians), MathF.Cos(radians));
        var tx = MathF.Abs(direction.X) > 1e-6f ? half.X / MathF.Abs(direction.X) : float.PositiveInfinity;
        var ty = MathF.Abs(direction.Y) > 1e-6f ? half.Y / MathF.Abs(direction.Y) : float.PositiveInfinity;
        return centre + (direction * MathF.Min(tx, ty));
    }

    private static UIVertex Vert(Vector2 p, Color32 c) => new()
    {
        position = new Vector3(p, 0f),
        normal = Vector3.UnitZ,
        color = c,
    };
}
