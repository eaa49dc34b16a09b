/*
 * Runs a TileFireConfig through the common weapon calls, which pass straight to it. Construct has
 * to come before StartFire: until it hands over the monster, the pattern's clock stays at 0 and no
 * cell is masked.
 */
using _Wickerby.Scripts.Core.Enemy.Summon;
using _Wickerby.Scripts.Core.Enemy.Bullet;
using Engine.Injection;

namespace _Wickerby.Scripts.Core.Enemy.Weapon;

/// <summary>A tile pattern as a weapon (<see cref="TileFireConfig"/>).</summary>
public sealed class TileFireConfigProvider : BaseTileConfigProvider
{
    public MonsterActorFacade? monster;
    public TileFireConfig tileFireConfig = new();

    public void Construct(
        [InjectOptional] MonsterBulletSpawner? bulletSpawner,
        [InjectOptional] LateMonsterSpawner? monsterSpawner,
        [InjectOptional] IMonsterPayloadSpawner? payloadSpawner)
    {
        // A monster set beforehand is kept; otherwise the parents are searched, inactive ones
        // included, and finding none throws.
        monster ??= GetComponentInParent<MonsterActorFacade>(includeInactive: true)
            ?? throw new InvalidOperationException($"The weapon \"{Name}\" is on no monster.");
        tileFireConfig.Init(monster, bulletSpawner, monsterSpawner, payloadSpawner);
    }

    public override void StartFire() => tileFireConfig.StartFire();

    public override void UpdateFire() => tileFireConfig.UpdateFire();

    public override bool IsDoneFiring() => tileFireConfig.IsDoneFiring();

    public override bool CanFire() => tileFireConfig.CanFire();
}
