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
