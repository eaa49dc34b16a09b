/*
 * Presents a bullet whose numbers a test sets as fields, and counts or lists what was done to it.
 * Rolls use Runtime.Current, so the runtime under test has to be the current one. The falloffs are
 * handed out by their getters and scale the instant kill roll, but GetRangedDamage returns the
 * damage without them.
 */
using System.Numerics;
using _Wickerby.Scripts.Core;
using _Wickerby.Scripts.Id;
using Engine.Runtime;

namespace Game.Tests.Support.Combat;

/// <summary>
/// A bullet of either side with fixed values. Rolls draw from the game's generator: critical when the
/// chance is at least the value, a head shot when the value is at most the chance times the falloffs.
/// </summary>
internal sealed class StandInBullet : IPlayerBullet, IMonsterBullet
{
    public StandInBullet(SceneObject sceneObject) => SceneObject = sceneObject;

    public float damage = 10f;
    public float critChance;
    public float critBonus = 1f;
    public float headShotChance;
    public float chainFalloff = 1f;
    public float pierceFalloff = 1f;
    public float bounceFalloff = 1f;
    public float knockback;
    public HashSet<DamageOverTimeId>? dots;
    public bool pierces;
    /// <summary>
    /// Can change during a hit: RecordingHitProviders raises it after the damage calculation when
    /// chainAfterDamage is set, and ChainShotCount shows the new count at once.
    /// </summary>
    public int chains;
    public int maxBounces;

    public SceneObject SceneObject { get; }

    public Vector3 Position => SceneObject.Transform.Position;

    public int ChainShotCount => chains;

    public bool CanPierce => pierces;

    public int WallBounceCount { get; set; }

    public int MaxWallBounceCount => maxBounces;

    public int Disposed { get; private set; }

    public List<bool> EnemyFx { get; } = new();

    public bool RollForCriticalHit() => critChance >= Runtime.Current.Random.Value;

    public float GetCriticalDamageBonusMultiplier() => critBonus;

    /// <summary>
    /// With a chance of 0.8, a chain falloff of 0.5 and the others at 1, the limit is 0.4, so a
    /// drawn 0.3 succeeds and 0.5 does not.
    /// </summary>
    public bool RollForInstaKill() => Runtime.Current.Random.Value <= headShotChance * chainFalloff * pierceFalloff * bounceFalloff;

    public float GetRangedDamage() => damage;

    public HashSet<DamageOverTimeId>? GetAllDamageOverTimeIds() => dots;

    public float GetChainShotDamageFalloffMultiplier() => chainFalloff;

    public float GetPiercingShotDamageFalloffMultiplier() => pierceFalloff;

    public float GetBulletWallBounceDamageFalloffMultiplier() => bounceFalloff;

    public float GetKnockbackPower() => knockback;

    public void HandleHitEnemyFx(bool willBeDisposed) => EnemyFx.Add(willBeDisposed);

    public void HandleHitLevelFx(bool willBeDisposed)
    {
    }

    /// <summary>
    /// Only counts, leaving the scene object in place, so a test can tell one disposal from two.
    /// </summary>
    public void Dispose() => Disposed++;
}
