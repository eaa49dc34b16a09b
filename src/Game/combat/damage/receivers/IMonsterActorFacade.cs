using System.Numerics;

namespace _Wickerby.Scripts.Core;

/// <summary>
/// The monster-only operations the damage manager calls; the monster is also a
/// <see cref="FightingGameActor"/>. Monsters are never pushed directly: knockbacks are queued.
/// </summary>
public interface IMonsterActorFacade : IMonsterMeleeAttack
{
    /// <summary>True for monsters whose body breaks destructible tiles it touches.</summary>
    bool crushesDestructibleTiles { get; }

    void OnKnockedBackMonsterHit(MonsterHitByKnockedBackMonsterHitData hitData);

    void OnAoeKnockback(Vector3 direction, float power);

    void OnPlasmaLanceHit(DamageManager.PlasmaLanceHitData hitData);
}
