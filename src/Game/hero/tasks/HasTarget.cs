/*
 * Passes while the aim marker holds a target whose hp is above zero.
 */
using _Wickerby.Scripts.Core;
using Engine.Behaviour;

namespace _Wickerby.Scripts.Tasks.Player;

public sealed class HasTarget : PlayerViewCondition
{

    protected override bool OnCheck() => Agent.AimTarget?.Target is { } target && target.hp > 0f;
}
