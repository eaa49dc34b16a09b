using System.Numerics;
using _Wickerby.Scripts.Core.Data.DamageOverTime;

namespace _Wickerby.Scripts.Core;

/// <summary>
/// Everything that can take damage: the hero, monsters and destructible tile actors. The damage manager,
/// damage over time, area effects and behaviour-tree tasks ask and tell the actor through these
/// operations; the resolver never changes hit points itself, the actor's own hit operations do.
/// </summary>
public abstract class FightingGameActor : GameActor, IDamageReceiver, IRangedDamageProvider
{
    /// <summary>May be absent: then hit-point changes tell nobody.</summary>
    public IHealthbar? healthbar;

    /// <summary>The blackboard of the actor's behaviour tree; null for an actor without one.</summary>
    public Engine.Behaviour.Blackboard? blackboard;

    /// <summary>The component that owns and ticks the actor's behaviour tree.</summary>
    public Engine.Behaviour.BehaviourTreeOwner? behaviourTreeOwner;
    public float _moveSpeed = 10f;
    public int _tileHeight = 1;
    public float wallCheckDistance = 1.6f;
    public DamageManager? _damageManager;
    public float hp = 100f;
    private bool _isKnockedOut;

    public float MoveSpeed => _moveSpeed;

    /// <summary>How many grid cells tall the actor is.</summary>
    public int TileHeight => _tileHeight;

    public float WallCheckDistance => wallCheckDistance;

    public abstract void OnBulletHit(BulletHitData hitData);

    public abstract void OnMeleeHit(MeleeHitData hitData);

    public abstract bool RollForDodge();

    public abstract float GetDefense();

    public abstract float GetBaseDefenseMultiplier();

    public abstract float GetMaxHitPoints();

    public abstract float GetDamageResistance();

    public abstract float GetBulletDamageResistance();

    public abstract float GetSplashDamageResistance();

    public abstract float GetMeleeDamageResistance();

    /// <summary>False while the actor must not be hit at all.</summary>
    public abstract bool CanReceiveDamage();

    public virtual bool IsKnockedOut
    {
        get => _isKnockedOut;
        set => _isKnockedOut = value;
    }

    public abstract void SetLevelCollisionEnabled(bool enabled);

    public virtual float GetHitPoints() => hp;

    /// <summary>Hit points never fall below 0; a negative amount raises them without a bound.</summary>
    public virtual void TakeDamage(float damage)
    {
        var old = hp;
        hp = MathF.Max(0f, old - damage);
        healthbar?.OnHpChanged(old, hp, GetMaxHitPoints());
    }

    /// <summary>Never above the maximum; the bar is told even when nothing changed.</summary>
    public virtual void Heal(float hitpointsToHeal)
    {
        var max = GetMaxHitPoints();
        var old = hp;
        hp = MathF.Min(old + hitpointsToHeal, max);
        healthbar?.OnHpChanged(old, hp, max);
    }

    public virtual void OnReceivedShockDamage(float damage, Vector3 damageOrigin)
    {
    }

    public virtual void StartFire()
    {
    }

    public virtual void UpdateFire()
    {
    }

    public virtual bool IsDoneFiring() => true;

    public abstract void MoveBehaviourTreeOwnerBackInUpdateQueue();

    public abstract void OnReceivedDamageOverTimeTick(float tickDamage, DamageOverTimeSettings setting);

    public virtual float GetRangedDamage() => 0f;

    public virtual bool CanReceiveShockDamage() => true;

    public abstract bool IsImmuneToHeadShots();

    public virtual bool HasSpeedBonus() => false;

    public abstract void OnSplashDamageHit(DamageManager.SplashHitData hitData);

    public abstract void SetIgnoreOneWayPlatforms(bool ignore);

    public bool IsAlive() => hp > 0f;

    public float GetNormalizedHitPoints() => GetHitPoints() / GetMaxHitPoints();
}
