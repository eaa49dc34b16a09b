/*
 * Passes when the blackboard's bullet count is used up; zero and below both count as empty.
 */
using _Wickerby.Scripts.Core;
using Engine.Behaviour;

namespace _Wickerby.Scripts.Tasks.Player;

public sealed class IsWeaponMagazineEmpty : PlayerViewCondition
{
    public BlackboardParameter<int> bulletsInMagazine = new();

    protected override bool OnCheck() => bulletsInMagazine.Value <= 0;
}
