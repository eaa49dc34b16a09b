/*
 * Passes a weapon's fire calls on to one SummonConfig, which keeps the shots, their clock and the
 * limits. Construct has to come first, as it ties that config to the host monster.
 */
using _Wickerby.Scripts.Core.Enemy.Weapon;
using Engine.Injection;

namespace _Wickerby.Scripts.Core.Enemy.Summon;

/// <summary>A summon weapon (<see cref="SummonConfig"/>); it may start while its limits allow.</summary>
public sealed class SummonConfigProvider : BaseFireConfigProvider
{
    public SummonConfig summonConfig = new();
    public MonsterActorFacade? monster;

    public void Construct([InjectOptional] LateMonsterSpawner? monsterSpawner)
    {
        // A monster already set is kept; otherwise inactive parents are searched too.
        monster ??= GetComponentInParent<MonsterActorFacade>(includeInactive: true)
            ?? throw new InvalidOperationException($"The weapon \"{Name}\" is on no monster.");
        summonConfig.Init(monster, monsterSpawner);
    }

    public override void StartFire() => summonConfig.Reset();

    public override void UpdateFire() => summonConfig.Update();

    public override bool IsDoneFiring() => summonConfig.IsComplete();

    /// <summary>
    /// Asks the limits alone: spent shots do not block a start, because StartFire rearms them.
    /// </summary>
    public override bool CanFire() => summonConfig.limits.CanFire();
}
