using System.Numerics;
using _Wickerby.Scripts.Id;
using Engine.Runtime;

namespace _Wickerby.Scripts.Core.CombatTest;

/// <summary>
/// One scripted shot of the combat test room: the hero's damage and chances, rolled on the game's
/// generator (critical when the chance is at least the value, a head shot when the value is at most
/// the chance), carrying the hero's kinds of damage over time.
/// </summary>
public sealed class CombatTestBullet(SceneObject sceneObject) : IPlayerBullet
{
    public float damage = 25f;
    public float critChance;
    public float critBonus = 1f;
    public float headShotChance;
    public HashSet<DamageOverTimeId>? dots;

    public SceneObject SceneObject => sceneObject;

    public Vector3 Position => sceneObject.Transform.Position;

    public int ChainShotCount => 0;

    public bool CanPierce => false;

    public int WallBounceCount => 0;

    public int MaxWallBounceCount => 0;

    public bool RollForCriticalHit() => critChance >= sceneObject.Runtime.Random.Value;

    public float GetCriticalDamageBonusMultiplier() => critBonus;

    public bool RollForInstaKill() => sceneObject.Runtime.Random.Value <= headShotChance;

    public float GetRangedDamage() => damage;

    public HashSet<DamageOverTimeId>? GetAllDamageOverTimeIds() => dots;

    public float GetChainShotDamageFalloffMultiplier() => 1f;

    public float GetPiercingShotDamageFalloffMultiplier() => 1f;

    public float GetBulletWallBounceDamageFalloffMultiplier() => 1f;

    public float GetKnockbackPower() => 0f;

    public void HandleHitEnemyFx(bool willBeDisposed)
    {
    }

    public void HandleHitLevelFx(bool willBeDisposed)
    {
    }

    public void Dispose()
    {
    }
}
