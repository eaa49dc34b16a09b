/*
 * Answers closest-point and overlap queries on circle and polygon fixtures, placing them by their
 * bodies' current transforms. Overlaps sends a pair with a circle in it through OverlapsCircle,
 * which relies on ClosestPoint; two polygons go to HasSeparatingEdge instead. The polygon tests
 * take the inside to be left of each edge, so vertices must be convex and counter-clockwise. No
 * state is kept between calls.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using AetherTransform = nkast.Aether.Physics2D.Common.Transform;

namespace Engine.Physics;

/// <summary>Exact point and circle tests against convex fixtures, in world space, without allocating.</summary>
internal static class ShapeMath
{
    /// <summary>The nearest point of the fixture's shape; <paramref name="inside"/> when the point lies in it.</summary>
    public static Vector2 ClosestPoint(Fixture fixture, Vector2 point, out bool inside)
    {
        fixture.Body.GetTransform(out var xf);
        switch (fixture.Shape)
        {
            case CircleShape circle:
            {
                var c = ToWorld(circle.Position, ref xf);
                var d = point - c;
                var len = d.Length();
                inside = len <= circle.Radius;
                // A point at the centre has len 0 and counts as inside, so the division is never
                // reached with zero. With centre (0, 0) and radius 1, point (3, 4) has len 5 and
                // gives (0.6, 0.8).
                return inside ? point : c + (d / len * circle.Radius);
            }

            case PolygonShape polygon:
                return ClosestOnPolygon(polygon, ref xf, point, out inside);
            default:
                inside = false;
                return point;
        }
    }

    /// <summary>Whether a circle overlaps the fixture's shape (touching counts).</summary>
    public static bool OverlapsCircle(Fixture fixture, Vector2 center, float radius)
    {
        var nearest = ClosestPoint(fixture, center, out var inside);
        return inside || Vector2.DistanceSquared(nearest, center) <= radius * radius;
    }

    /// <summary>Whether two fixtures' shapes overlap (touching counts): circles by distance, polygons by separating axes.</summary>
    public static bool Overlaps(Fixture a, Fixture b)
    {
        if (a.Shape is CircleShape ca)
        {
            a.Body.GetTransform(out var xa);
            return OverlapsCircle(b, ToWorld(ca.Position, ref xa), ca.Radius);
        }

        if (b.Shape is CircleShape cb)
        {
            b.Body.GetTransform(out var xb);
            return OverlapsCircle(a, ToWorld(cb.Position, ref xb), cb.Radius);
        }

        if (a.Shape is not PolygonShape pa || b.Shape is not PolygonShape pb)
            return false;
        Span<Vector2> wa = stackalloc Vector2[pa.Vertices.Count];
        Span<Vector2> wb = stackalloc Vector2[pb.Vertices.Count];
        a.Body.GetTransform(out var ta);
        b.Body.GetTransform(out var tb);
        for (var i = 0; i < wa.Length; i++)
            wa[i] = ToWorld(pa.Vertices[i], ref ta);
        for (var i = 0; i < wb.Length; i++)
            wb[i] = ToWorld(pb.Vertices[i], ref tb);
        // Both orders are needed: the separating edge may belong to either polygon.
        return !HasSeparatingEdge(wa, wb) && !HasSeparatingEdge(wb, wa);
    }

    // An edge of a (counter-clockwise) with every point of b strictly outside it separates the two.
    private static bool HasSeparatingEdge(ReadOnlySpan<Vector2> a, ReadOnlySpan<Vector2> b)
    {
        for (var i = 0; i < a.Length; i++)
        {
            var p = a[i];
            var edge = a[(i + 1) % a.Length] - p;
            // Turning the edge a quarter clockwise points it out of a counter-clockwise polygon:
            // edge (1, 0) gives (0, -1). The strict test below makes a point on the edge's line
            // end the separation, so touching counts as overlap.
            var outward = new Vector2(edge.Y, -edge.X);
            var separated = true;
            for (var j = 0; j < b.Length && separated; j++)
                separated = Vector2.Dot(b[j] - p, outward) > 0f;
            if (separated)
                return true;
        }

        return false;
    }

    /// <summary>
    /// Walks the edges once, keeping the nearest edge point and clearing inside when the point is
    /// right of an edge; a point on the border stays inside.
    /// </summary>
    private static Vector2 ClosestOnPolygon(PolygonShape polygon, ref AetherTransform xf, Vector2 point, out bool inside)
    {
        var vertices = polygon.Vertices;
        var n = vertices.Count;
        inside = true;
        var best = point;
        var bestDistance = float.MaxValue;
        for (var i = 0; i < n; i++)
        {
            var a = ToWorld(vertices[i], ref xf);
            var b = ToWorld(vertices[(i + 1) % n], ref xf);
            var edge = b - a;
            // Counter-clockwise winding: the outside of an edge is on its right.
            if ((edge.X * (point.Y - a.Y)) - (edge.Y * (point.X - a.X)) < 0f)
                inside = false;
            // The clamp keeps the projection on the segment: for edge (0, 0) to (2, 0) and point
            // (3, -1), t is 6 / 4, clamped to 1, so q is the corner (2, 0).
            var t = Math.Clamp(Vector2.Dot(point - a, edge) / edge.LengthSquared(), 0f, 1f);
            var q = a + (edge * t);
            var d = Vector2.DistanceSquared(q, point);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = q;
            }
        }

        return inside ? point : best;
    }

    private static Vector2 ToWorld(nkast.Aether.Physics2D.Common.Vector2 local, ref AetherTransform xf) =>
        AetherTransform.Multiply(ref local, ref xf).ToNumerics();
}
