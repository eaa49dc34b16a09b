using System.Numerics;
using _Wickerby.Data.Id;

namespace _Wickerby.Scripts.Core.Enemy.Bullet.Payload;

/// <summary>One shot of a launcher payload as content writes it.</summary>
public sealed class PayloadLauncherShotEntry
{
    public BulletId? bulletId;
    public float delay;
    public float speed = BulletLauncherPayload.Shot.DefaultSpeed;
    public float baseDamage = BulletLauncherPayload.Shot.DefaultBaseDamage;
    public BulletLauncherPayload.ShotDirection.Mode mode = BulletLauncherPayload.ShotDirection.Mode.FirePoint;
    public Vector2 worldDirection = new(1f, 0f);
    public bool useOffset = true;
    public float degreesOffset;
}
