namespace _Wickerby.Scripts.Core.Enemy.Weapon;

/// <summary>
/// The monster launches itself (<see cref="SelfPropelConfig"/>). It may start only while no knockback runs,
/// and is done once the monster's knockback is no longer the lunge's kind (it ended or another replaced it).
/// </summary>
public sealed class SelfPropelFireConfigProvider : BaseFireConfigProvider
{
    public MonsterActorFacade? monster;
    public SelfPropelConfig selfPropelConfig = new();

    public void Construct()
    {
        monster ??= GetComponentInParent<MonsterActorFacade>(includeInactive: true)
            ?? throw new InvalidOperationException($"The weapon \"{Name}\" is on no monster.");
        selfPropelConfig.Init(monster);
    }

    public override void StartFire() => selfPropelConfig.Fire();

    public override void UpdateFire()
    {
    }

    public override bool IsDoneFiring() => monster?.KnockbackType != MonsterKnockbackType.IgnoreMonsters;

    public override bool CanFire() => monster?.KnockbackType == MonsterKnockbackType.None;
}
