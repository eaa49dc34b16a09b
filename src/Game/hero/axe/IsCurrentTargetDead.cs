using _Wickerby.Scripts.Core.Player;
using Engine.Behaviour;

namespace _Wickerby.Scripts.Tasks.Axe;

/// <summary>The head of the axe's queue is dead, or the queue is empty.</summary>
public sealed class IsCurrentTargetDead : ConditionTask<ThrownAxe>
{
    protected override bool OnCheck() => !Agent.IsCurrentTargetAlive();
}
