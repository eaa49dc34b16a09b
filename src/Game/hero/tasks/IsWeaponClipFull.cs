/*
 * Compares two blackboard counts to tell whether the magazine needs no more bullets.
 */
using _Wickerby.Scripts.Core;
using Engine.Behaviour;

namespace _Wickerby.Scripts.Tasks.Player;

public sealed class IsWeaponClipFull : PlayerViewCondition
{
    public BlackboardParameter<int> bulletsInMagazine = new();
    public BlackboardParameter<int> maxBulletsInMagazine = new();

    /// <summary>
    /// A count above the maximum, say 7 of 6, also passes.
    /// </summary>
    protected override bool OnCheck() => bulletsInMagazine.Value >= maxBulletsInMagazine.Value;
}
