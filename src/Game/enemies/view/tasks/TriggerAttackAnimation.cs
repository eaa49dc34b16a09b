/*
 * Fires the manager's attack trigger and reports the step done at once, so the task does not wait
 * for the animation.
 */
namespace Dev_Udere_Zuve_Rize.Phase_3.Scripts.Tasks.MonsterAnimationManager;

using AnimationManager = _Wickerby.Scripts.Core.Enemy.MonsterAnimationManager;

/// <summary>Fires "attack".</summary>
public sealed class TriggerAttackAnimation : MonsterAnimationAction
{
    protected override bool Step(AnimationManager manager)
    {
        manager.TriggerAttackAnimation();
        return true;
    }
}
