using _Wickerby.Scripts.Core.AreaOfEffect;
using _Wickerby.Scripts.Core.DeathAreaOfEffect;
using _Wickerby.Scripts.Core.Player;

namespace _Wickerby.Scripts.Core.Bullet.Effects.Providers.ShockDamage;

/// <summary>A shock: every living monster in reach that takes shocks gets the owner's ranged damage times the modifier, and an arc.</summary>
public sealed class ShockEffectCenter : DeathAreaOfEffectBehaviour
{
    public float radius = 5f;
    public float shockDamageModifier = 1f;
    private ShockEffectArm.Factory? _shockEffectArmFactory;
    private Action<FightingGameActor>? _apply;

    public void Construct(ShockEffectArm.Factory shockEffectArmFactory) => _shockEffectArmFactory = shockEffectArmFactory;

    public override void OnFirstFrame()
    {
        _apply ??= ApplyAreaOfEffect;
        RaycastHelper.OverlapCirlceAllOfType(Transform.Position2D, radius, AbstractRadiusAreaOfEffect.ReachMask, _apply);
    }

    public void ApplyAreaOfEffect(FightingGameActor enemy)
    {
        if (!enemy.IsAlive() || !enemy.CanReceiveShockDamage())
            return;
        if (GetOwner() is { } owner)
            _damageManager!.ApplyShockDamage(Transform.Position, owner, enemy, shockDamageModifier);
        _shockEffectArmFactory?.Create().Init(this, enemy);
    }

    /// <summary>The shock provider's own pool of centres (the area-effect manager's pools are by type).</summary>
    public new sealed class Factory : Engine.Injection.Factories.PlaceholderFactory<ShockEffectCenter>
    {
    }
}
