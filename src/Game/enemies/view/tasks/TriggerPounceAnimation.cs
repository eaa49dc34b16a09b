/*
 * Fires the manager's pounce trigger and returns true straight away, so what follows may run while
 * the pounce still plays.
 */
namespace Dev_Udere_Zuve_Rize.Phase_3.Scripts.Tasks.MonsterAnimationManager;

using AnimationManager = _Wickerby.Scripts.Core.Enemy.MonsterAnimationManager;

/// <summary>Fires "pounce".</summary>
public sealed class TriggerPounceAnimation : MonsterAnimationAction
{
    protected override bool Step(AnimationManager manager)
    {
        manager.TriggerPounceAnimation();
        return true;
    }
}
