/*
 * Supplies a single four-cornered polygon when the base class attaches the collider. A new Size
 * goes through Rebuild, which requests a detach and an attach while the collider has a world and
 * is active; otherwise the size is just stored for the next attach.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;

namespace Engine.Physics;

/// <summary>A box of <see cref="Size"/> (local units) centred on the offset.</summary>
public sealed class BoxCollider : Collider
{
    private System.Numerics.Vector2 size = System.Numerics.Vector2.One;

    public System.Numerics.Vector2 Size
    {
        get => size;
        set
        {
            // Written as negated comparisons so that NaN is refused too.
            if (!(value.X > 0f) || !(value.Y > 0f))
                throw new ArgumentOutOfRangeException(nameof(value), value, "A box needs a positive size.");
            size = value;
            Rebuild();
        }
    }

    internal override void BuildShapes(Matrix3x2 toBody, System.Numerics.Vector2 lossyScale, List<Shape> into)
    {
        // Half sizes, so a size of (2, 1) puts corners at ±1 and ±0.5 around the offset. The
        // matrix already carries the scale, so lossyScale is not needed.
        var h = size * 0.5f;
        var o = Offset;
        var vertices = new Vertices(4)
        {
            System.Numerics.Vector2.Transform(o + new System.Numerics.Vector2(-h.X, -h.Y), toBody).ToAether(),
            System.Numerics.Vector2.Transform(o + new System.Numerics.Vector2(h.X, -h.Y), toBody).ToAether(),
            System.Numerics.Vector2.Transform(o + new System.Numerics.Vector2(h.X, h.Y), toBody).ToAether(),
            System.Numerics.Vector2.Transform(o + new System.Numerics.Vector2(-h.X, h.Y), toBody).ToAether(),
        };
        // A mirroring scale (one negative axis) reverses the corner order, and the polygon needs
        // counter-clockwise corners.
        vertices.ForceCounterClockWise();
        into.Add(new PolygonShape(vertices, 1f));
    }
}
