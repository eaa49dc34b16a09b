using _Wickerby.Scripts.Id;

namespace _Wickerby.Scripts.Core.AreaOfEffect;

/// <summary>A cloud or field: damage over time of one kind on every monster in reach, then a push.</summary>
public sealed class DamageOverTimeDeathAreaOfEffect : AbstractRadiusAreaOfEffect
{
    public DamageOverTimeId? _damageOverTimeId;

    public override void ApplyAreaOfEffect(FightingGameActor actor)
    {
        if (_damageOverTimeId is not null)
            _damageManager!.HandleAreaOfEffectDamageOverTime(actor, GetOwner(), _damageOverTimeId);
        _damageManager!.HandleAoeKnockback(Transform.Position, actor, knockbackPower);
    }
}
