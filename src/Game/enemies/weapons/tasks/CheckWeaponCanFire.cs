using _Wickerby.Scripts.Core.Enemy.Weapon;
using Engine.Behaviour;

namespace Dev_Udere_Zuve_Rize.Phase_3.Scripts.Tasks;

/// <summary>Whether the weapon the variable holds may start now; no weapon: no.</summary>
public sealed class CheckWeaponCanFire : ConditionTask
{
    public BlackboardParameter<BaseFireConfigProvider> fireConfig = new();

    protected override bool OnCheck() => fireConfig.Value?.CanFire() ?? false;
}
