namespace Dev_Udere_Zuve_Rize.Phase_3.Scripts.Tasks.MonsterAnimationManager;

using AnimationManager = _Wickerby.Scripts.Core.Enemy.MonsterAnimationManager;

/// <summary>A one-step trigger on the animation manager, ending with success.</summary>
public abstract class TriggerMonsterAnimationAction : MonsterAnimationAction
{
    protected sealed override bool Step(AnimationManager manager)
    {
        TriggerAnimation(manager);
        return true;
    }

    protected abstract void TriggerAnimation(AnimationManager manager);
}
