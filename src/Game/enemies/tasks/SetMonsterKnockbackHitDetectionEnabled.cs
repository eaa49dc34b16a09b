/*
 * Hands the flag to the monster and succeeds in the same call; the task itself does not revert it
 * on stop.
 */
using _Wickerby.Scripts.Core.Enemy;
using Engine.Behaviour;

namespace _Wickerby.Scripts.Core.BehaviourTree.Knockback;

public sealed class SetMonsterKnockbackHitDetectionEnabled : ActionTask<MonsterActorFacade>
{
    public bool knockbackHitDetectionEnabled;

    protected override void OnExecute()
    {
        Agent.SetMonsterKnockbackHitDetectionEnabled(knockbackHitDetectionEnabled);
        EndAction(true);
    }
}
