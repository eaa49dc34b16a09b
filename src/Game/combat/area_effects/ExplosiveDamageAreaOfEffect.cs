using System.Numerics;

namespace _Wickerby.Scripts.Core.AreaOfEffect;

/// <summary>An explosion: a splash on every monster in reach, then a push away from its centre.</summary>
public sealed class ExplosiveDamageAreaOfEffect : AbstractRadiusAreaOfEffect, ISplashDamageProvider
{
    public float damage = 100f;

    public override void ApplyAreaOfEffect(FightingGameActor actor)
    {
        _damageManager!.HandleMonsterReceivedSplashDamage(actor, this);
        _damageManager.HandleAoeKnockback(Transform.Position, actor, knockbackPower);
    }

    public float GetSplashDamage() => damage;

    public Vector3 GetSplashDamageOrigin() => Transform.Position;
}
