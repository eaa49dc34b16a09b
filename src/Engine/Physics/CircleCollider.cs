/*
 * Supplies a single circle when the base class attaches the collider; a new Radius is stored and
 * then applied through Rebuild.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Engine.Physics;

/// <summary>A circle of <see cref="Radius"/> (local units, scaled by the larger axis) centred on the offset.</summary>
public sealed class CircleCollider : Collider
{
    private float radius = 0.5f;

    public float Radius
    {
        get => radius;
        set
        {
            // The negated test refuses NaN as well as zero and negative values.
            if (!(value > 0f))
                throw new ArgumentOutOfRangeException(nameof(value), value, "A circle needs a positive radius.");
            radius = value;
            Rebuild();
        }
    }

    internal override void BuildShapes(Matrix3x2 toBody, Vector2 lossyScale, List<Shape> into)
    {
        // ScaleOf drops the signs, so mirroring cannot give a negative radius: 0.5 at scale (-3,
        // 2) becomes 1.5. The centre below still follows the full matrix.
        var s = ScaleOf(lossyScale);
        var shape = new CircleShape(radius * MathF.Max(s.X, s.Y), 1f)
        {
            Position = Vector2.Transform(Offset, toBody).ToAether(),
        };
        into.Add(shape);
    }
}
