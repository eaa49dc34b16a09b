using Engine.Behaviour;

namespace Dev_Udere_Zuve_Rize.Phase_3.Scripts.Tasks.MonsterAnimationManager;

using AnimationManager = _Wickerby.Scripts.Core.Enemy.MonsterAnimationManager;

/// <summary>An action on the owner's <see cref="AnimationManager"/>; without one it ends with failure and does nothing.</summary>
public abstract class MonsterAnimationAction : ActionTask<AnimationManager>
{
    protected sealed override void OnExecute()
    {
        if (AgentOrNull is not { } manager)
        {
            EndAction(false);
            return;
        }

        EndAction(Step(manager));
    }

    /// <summary>The task's one step; true ends it with success.</summary>
    protected abstract bool Step(AnimationManager manager);
}
