using System.Numerics;
using Engine.Runtime;

namespace _Wickerby.Scripts.Core.Player;

/// <summary>Where a special projectile leaves from: its position, and its right-pointing axis as the launch direction.</summary>
public sealed class SpecialFirePoint : Component
{
    /// <summary>The world direction of the point's x axis (mirrored with the hero's facing).</summary>
    public Vector2 Right
    {
        get
        {
            var r = Vector3.Transform(Vector3.UnitX, Transform.Rotation);
            var d = new Vector2(Transform.LossyScale.X < 0f ? -r.X : r.X, r.Y);
            return d.LengthSquared() > 0f ? Vector2.Normalize(d) : Vector2.UnitX;
        }
    }
}
