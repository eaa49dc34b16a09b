/*
 * Hands the configured flag to the agent's own method and ends with success in the same call,
 * without checking the previous setting.
 */
using _Wickerby.Scripts.Core.Enemy;
using Engine.Behaviour;

namespace _Wickerby.Scripts.Core.BehaviourTree.Knockback;

public sealed class SetKnockbackPhysicsMaterialEnabled : ActionTask<MonsterActorFacade>
{
    public bool knockbackPhysicsMaterialEnabled;

    protected override void OnExecute()
    {
        Agent.SetKnockbackPhysicsMaterialEnabled(knockbackPhysicsMaterialEnabled);
        EndAction(true);
    }
}
