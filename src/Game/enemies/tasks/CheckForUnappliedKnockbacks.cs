/*
 * Holds while the agent's knockback queue has entries; ApplyKnockbacks drains it, which turns the
 * check false.
 */
using _Wickerby.Scripts.Core.Enemy;
using Engine.Behaviour;

namespace _Wickerby.Scripts.Core.BehaviourTree.Knockback;

public sealed class CheckForUnappliedKnockbacks : ConditionTask<MonsterActorFacade>
{
    protected override bool OnCheck() => Agent.MonsterKnockbacks.Count > 0;
}
