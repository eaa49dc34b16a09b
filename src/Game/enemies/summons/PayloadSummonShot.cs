namespace _Wickerby.Scripts.Core.Enemy.Summon;

/// <summary>A summon of a payload: through the run's summon manager, without a limit, an offset or a sound.</summary>
public sealed class PayloadSummonShot : AbstractSummonShot
{
    public SummonMonsterManager? _summonMonsterManager;

    public void Init(SummonMonsterManager summonMonsterManager) => _summonMonsterManager = summonMonsterManager;

    public override void Fire()
    {
        depleted = true;
        if (firePoint is not null)
            _summonMonsterManager?.SpawnAndSetup(spawnType, baseSpeed, firePoint);
    }

    public void Reset() => depleted = false;
}
