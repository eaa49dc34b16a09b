using System.Numerics;
using Engine.Physics;
using Engine.Runtime;

namespace _Wickerby.Scripts.Core.Player;

/// <summary>Turns a projectile's object so that its right axis points along its body's velocity, every physics step.</summary>
public sealed class BulletFaceVelocity : Component
{
    public PhysicsBody rb2d = null!;
    public Transform transformToOrient = null!;

    public override void OnPhysicsStep()
    {
        var v = rb2d.Velocity;
        if (v == Vector2.Zero)
            return;
        transformToOrient.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(v.Y, v.X));
    }
}
