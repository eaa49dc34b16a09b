using System.Numerics;
using _Wickerby.Scripts.Core;
using _Wickerby.Scripts.Core.Enemy;

namespace Game.Tests.Support;

/// <summary>Shots a test fires at a monster directly, without a hero or a bullet in the room.</summary>
internal static class MonsterShots
{
    /// <summary>A bullet's worth of damage far above any monster's hit points, as the damage manager would hand it on.</summary>
    public static void Shoot(MonsterActorFacade monster)
    {
        var damage = new Damage(10000f, 1f, 0f, 10000f, true, false, false, false, 0f, 10000f, 0f);
        var contact = new ContactInfo(monster.targetPosition, -Vector3.UnitX);
        monster.OnBulletHit(new BulletHitData(damage, monster, null, null, null, contact, default));
    }
}
