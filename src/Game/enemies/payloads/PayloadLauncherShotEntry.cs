using System.Numerics;
using _Wickerby.Data.Id;
using _Wickerby.Scripts.Core.Enemy.Weapon;

namespace _Wickerby.Scripts.Core.Enemy.Bullet.Payload;

/// <summary>One shot of a launcher payload as content writes it.</summary>
public sealed class PayloadLauncherShotEntry
{
    public BulletId? bulletId;
    public float delay;
    public float speed = BulletLauncherPayload.Shot.DefaultSpeed;
    public float baseDamage = BulletLauncherPayload.Shot.DefaultBaseDamage;
    /// <summary>World or FirePoint: a payload has no blackboard and no weapon prop to point by.</summary>
    public DirectionProvider.DirectionMode mode = DirectionProvider.DirectionMode.FirePoint;
    public Vector2 worldDirection = new(1f, 0f);
    public bool useOffset = true;
    public float degreesOffset;
}
