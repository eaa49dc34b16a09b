using Engine.Behaviour;

namespace Dev_Udere_Zuve_Rize.Phase_3.Scripts.Tasks.MonsterAnimationManager;

using AnimationManager = _Wickerby.Scripts.Core.Enemy.MonsterAnimationManager;

/// <summary>
/// Triggers an animation that lasts <see cref="chargeDuration"/> seconds and waits for it: it ends with
/// success on the first tick whose time since the task started is at least the duration (its first tick
/// counts 0). Without an animation manager it fails at once.
/// </summary>
public abstract class TriggerMonsterAnimationActionAndWait : ActionTask<AnimationManager>
{
    public BlackboardParameter<float> chargeDuration = new(1f);

    protected sealed override void OnExecute()
    {
        if (AgentOrNull is not { } manager)
        {
            EndAction(false);
            return;
        }

        TriggerAnimationWithDuration(manager, chargeDuration.Value);
    }

    protected sealed override void OnUpdate()
    {
        if (ElapsedTime >= chargeDuration.Value)
            EndAction(true);
    }

    protected abstract void TriggerAnimationWithDuration(AnimationManager manager, float duration);
}
