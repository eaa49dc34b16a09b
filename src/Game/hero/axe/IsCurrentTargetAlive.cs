using _Wickerby.Scripts.Core.Player;
using Engine.Behaviour;

namespace _Wickerby.Scripts.Tasks.Axe;

/// <summary>The head of the axe's queue still has hit points.</summary>
public sealed class IsCurrentTargetAlive : ConditionTask<ThrownAxe>
{
    protected override bool OnCheck() => Agent.IsCurrentTargetAlive();
}
