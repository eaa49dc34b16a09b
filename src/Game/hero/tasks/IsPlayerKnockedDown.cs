/*
 * Passes while the hero's controller reports IsKnockedOut, read afresh at each check.
 */
using _Wickerby.Scripts.Core;
using Engine.Behaviour;

namespace _Wickerby.Scripts.Tasks.Player;

public sealed class IsPlayerKnockedDown : PlayerViewCondition
{

    protected override bool OnCheck() => Agent.Controller.IsKnockedOut;
}
