/*
 * Fires the manager's untimed charge trigger and is done in the same step; it passes no duration
 * and waits for nothing.
 */
namespace Dev_Udere_Zuve_Rize.Phase_3.Scripts.Tasks.MonsterAnimationManager;

using AnimationManager = _Wickerby.Scripts.Core.Enemy.MonsterAnimationManager;

/// <summary>Fires "charge".</summary>
public sealed class TriggerChargeAnimation : MonsterAnimationAction
{
    protected override bool Step(AnimationManager manager)
    {
        manager.TriggerChargeAnimation();
        return true;
    }
}
