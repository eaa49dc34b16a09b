using System.Numerics;
using Engine.Runtime;

namespace _Wickerby.Scripts.Core.Enemy.Bullet;

/// <summary>
/// A curving bullet at <see cref="Speed"/>: for <see cref="controlTime"/> after its spawn it curls toward its
/// own up axis, less and less; over the next <see cref="controlTime"/> it bends to fall straight down.
/// </summary>
[ExecutionOrder(MonsterBulletFlightOrder.Steer)]
public sealed class ConstantLocalVelocity : Component
{
    public const float Speed = 20f;

    public Engine.Physics.PhysicsBody rb2d = null!;
    public MonsterBullet bulletOwner = null!;
    public float controlTime = 2f;
    public float turnFactor = 0.05f;

    public override void OnPhysicsStep()
    {
        if (!bulletOwner.IsLive)
            return;
        var d = MonsterBulletSteering.Unit(rb2d.Velocity);
        var start = bulletOwner.SpawnTime;
        var end = start + controlTime;
        var now = Time.Time;
        if (now < end)
        {
            var s = InverseLerp(start, end, now);
            var up = Transform.Up;
            d = MonsterBulletSteering.Unit(d + (turnFactor * (1f - s) * new Vector2(up.X, up.Y)));
        }
        else
        {
            var a = Math.Clamp(InverseLerp(end, end + controlTime, now), 0f, 1f);
            d += (new Vector2(0f, -1f) - d) * a;
        }

        rb2d.Velocity = d * Speed;
        Transform.Rotation = MonsterBulletSteering.Facing(d);
    }

    private static float InverseLerp(float a, float b, float v) => a == b ? 0f : Math.Clamp((v - a) / (b - a), 0f, 1f);
}
