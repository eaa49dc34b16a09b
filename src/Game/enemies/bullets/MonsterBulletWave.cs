using System.Numerics;
using Engine.Runtime;

namespace _Wickerby.Scripts.Core.Enemy.Bullet;

/// <summary>A wavy look: the bullet faces its flight and its visible child swings across it. The path stays straight.</summary>
public sealed class MonsterBulletWave : Component
{
    /// <summary>Radians per second of game time.</summary>
    public const float WaveRate = 10f;

    public Engine.Physics.PhysicsBody rb2d = null!;
    public Transform? child;
    public float maxOffset = 0.33f;

    public override void OnLateUpdate()
    {
        Transform.Rotation = MonsterBulletSteering.Facing(MonsterBulletSteering.Unit(rb2d.Velocity));
        if (child is null)
            return;
        var p = child.LocalPosition;
        child.LocalPosition = new Vector3(p.X, MathF.Sin(Time.Time * WaveRate) * maxOffset, p.Z);
    }
}
