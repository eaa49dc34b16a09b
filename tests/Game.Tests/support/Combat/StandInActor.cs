/*
 * Takes the hits handed to an actor, records them, and applies their finished damage to the
 * inherited hit points, so that a test can check both. Bullet, melee, splash, knocked-back monster
 * and lance hits go to Hits, ticks and shocks to lists of their own; a dodged bullet, melee or
 * splash hit is recorded as well but costs nothing. Defence and resistances are plain fields that
 * callers read through the getters; the handlers here do not subtract them again.
 */
using System.Numerics;
using _Wickerby.Scripts.Core;
using _Wickerby.Scripts.Core.Data.DamageOverTime;

namespace Game.Tests.Support.Combat;

/// <summary>
/// A receiver behind the actor contract: fixed defence and resistances, a dodge chance rolled on the
/// game's generator, and a list of every hit it was handed. It applies hits as a monster would
/// (dodges ignored, instant kills drop it to 0).
/// </summary>
internal class StandInActor : FightingGameActor, IMonsterActorFacade
{
    /// <summary>
    /// Sets only the ceiling; the current value is the inherited hp, which has to be set
    /// separately, as CombatRig does with 200 and 100.
    /// </summary>
    public float maxHp = 100f;
    public float dodgeChance;
    public float defense;
    public float resistance;
    public float bulletResistance;
    public float splashResistance;
    public float meleeResistance;
    public bool immuneToHeadShots;
    public bool canReceiveDamage = true;
    public bool canReceiveShock = true;
    public bool crushesTiles;
    public float meleeDamage = 10f;
    public float critChance;
    public float critBonus = 1f;
    public float rangedDamage = 20f;

    public List<object> Hits { get; } = new();

    public List<(Vector3 Direction, float Power)> Knockbacks { get; } = new();

    public List<float> Ticks { get; } = new();

    public List<float> Shocks { get; } = new();

    /// <summary>Called once when a hit or tick takes the last hit points (as a monster's death would despawn it).</summary>
    public Action? Died;

    public bool crushesDestructibleTiles => crushesTiles;

    public override float GetFacingModifier() => 1f;

    public override void OnBulletHit(BulletHitData hitData)
    {
        Hits.Add(hitData);
        // The instant kill is tested first, so a hit marked both instant kill and dodged still
        // kills; passing the current hp takes exactly what is left.
        if (hitData.damage.isInstantKill)
            TakeDamage(hp);
        else if (!hitData.damage.isDodged)
            TakeDamage(hitData.damage.finalDamage);
    }

    public override void OnMeleeHit(MeleeHitData hitData)
    {
        Hits.Add(hitData);
        if (!hitData.damage.isDodged)
            TakeDamage(hitData.damage.finalDamage);
    }

    public override void OnSplashDamageHit(DamageManager.SplashHitData hitData)
    {
        Hits.Add(hitData);
        if (!hitData.damage.isDodged)
            TakeDamage(hitData.damage.finalDamage);
    }

    public void OnKnockedBackMonsterHit(MonsterHitByKnockedBackMonsterHitData hitData)
    {
        Hits.Add(hitData);
        TakeDamage(hitData.damage.finalDamage);
    }

    public void OnAoeKnockback(Vector3 direction, float power) => Knockbacks.Add((direction, power));

    public void OnPlasmaLanceHit(DamageManager.PlasmaLanceHitData hitData)
    {
        Hits.Add(hitData);
        TakeDamage(hitData.damage.finalDamage);
    }

    public override void OnReceivedDamageOverTimeTick(float tickDamage, DamageOverTimeSettings setting)
    {
        Ticks.Add(tickDamage);
        // Read before the damage, so that Died fires on the tick that turns a living actor dead
        // and not again on later ticks.
        var wasAlive = IsAlive();
        TakeDamage(tickDamage);
        if (wasAlive && !IsAlive())
            Died?.Invoke();
    }

    public override void OnReceivedShockDamage(float damage, Vector3 damageOrigin)
    {
        Shocks.Add(damage);
        TakeDamage(damage);
    }

    /// <summary>
    /// Strict comparison, unlike RollForCriticalHit, which is inclusive: with both chances at 0.5,
    /// a drawn 0.5 is no dodge but is a critical. Each call uses up one value of the shared
    /// generator, so an extra roll shifts the later ones.
    /// </summary>
    public override bool RollForDodge() => Runtime.Random.Value < dodgeChance;

    public override float GetDefense() => defense;

    public override float GetBaseDefenseMultiplier() => 1f;

    public override float GetMaxHitPoints() => maxHp;

    public override float GetDamageResistance() => resistance;

    public override float GetBulletDamageResistance() => bulletResistance;

    public override float GetSplashDamageResistance() => splashResistance;

    public override float GetMeleeDamageResistance() => meleeResistance;

    public override bool CanReceiveDamage() => canReceiveDamage;

    public override bool CanReceiveShockDamage() => canReceiveShock;

    public override bool IsImmuneToHeadShots() => immuneToHeadShots;

    public override float GetRangedDamage() => rangedDamage;

    public override void SetLevelCollisionEnabled(bool enabled)
    {
    }

    public override void MoveBehaviourTreeOwnerBackInUpdateQueue()
    {
    }

    public override void SetIgnoreOneWayPlatforms(bool ignore)
    {
    }

    public float GetMeleeDamage() => meleeDamage;

    public bool RollForCriticalHit() => critChance >= Runtime.Random.Value;

    public float GetCriticalDamageBonusMultiplier() => critBonus;

    /// <summary>
    /// Answers without drawing from the generator, so asking it leaves the other rolls as they
    /// were.
    /// </summary>
    public bool RollForInstaKill() => false;
}
