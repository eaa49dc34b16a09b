/*
 * Supplies the one manager call that the base class's sealed Step makes before it returns true,
 * ending the task.
 */
namespace Dev_Udere_Zuve_Rize.Phase_3.Scripts.Tasks.MonsterAnimationManager;

using AnimationManager = _Wickerby.Scripts.Core.Enemy.MonsterAnimationManager;

/// <summary>The big jump's trigger; it shows nothing.</summary>
public sealed class TriggerBigJump : TriggerMonsterAnimationAction
{
    protected override void TriggerAnimation(AnimationManager manager) => manager.TriggerBigJumpAnimation();
}
