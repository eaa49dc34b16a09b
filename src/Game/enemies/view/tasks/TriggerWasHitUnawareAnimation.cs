/*
 * Fires the manager's trigger for a hit on an unaware monster and finishes in that step, without
 * waiting for it.
 */
namespace Dev_Udere_Zuve_Rize.Phase_3.Scripts.Tasks.MonsterAnimationManager;

using AnimationManager = _Wickerby.Scripts.Core.Enemy.MonsterAnimationManager;

/// <summary>Fires "wasHitUnaware".</summary>
public sealed class TriggerWasHitUnawareAnimation : MonsterAnimationAction
{
    protected override bool Step(AnimationManager manager)
    {
        manager.TriggerWasHitUnawareAnimation();
        return true;
    }
}
