/*
 * Holds a polygon's corners in local units and turns them into one physics shape. SetPoints checks
 * a new outline before storing it and rebuilding, so a rejected one leaves the old points in
 * place; BuildShapes offsets each corner, then applies the body matrix.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;

namespace Engine.Physics;

/// <summary>A convex polygon of 3 to 8 points (local units, any winding), moved by the offset.</summary>
public sealed class PolygonCollider : Collider
{
    private System.Numerics.Vector2[] points =
    {
        new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0f, 0.5f),
    };

    public IReadOnlyList<System.Numerics.Vector2> Points => points;

    public void SetPoints(IReadOnlyList<System.Numerics.Vector2> value)
    {
        if (value.Count is < 3 or > 8)
            throw new ArgumentOutOfRangeException(nameof(value), value.Count, "A polygon collider takes 3 to 8 points.");
        var check = new Vertices(value.Count);
        foreach (var p in value)
            check.Add(p.ToAether());
        // Only the check copy is rewound; the stored points keep the caller's order.
        check.ForceCounterClockWise();
        if (!check.IsConvex())
            throw new ArgumentException("A polygon collider must be convex.", nameof(value));
        points = value.ToArray();
        Rebuild();
    }

    internal override void BuildShapes(Matrix3x2 toBody, System.Numerics.Vector2 lossyScale, List<Shape> into)
    {
        var vertices = new Vertices(points.Length);
        foreach (var p in points)
            vertices.Add(System.Numerics.Vector2.Transform(p + Offset, toBody).ToAether());
        // Needed again here: the stored points may be clockwise, and a mirroring toBody matrix
        // flips the winding.
        vertices.ForceCounterClockWise();
        into.Add(new PolygonShape(vertices, 1f));
    }
}
