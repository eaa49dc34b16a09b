namespace Dev_Udere_Zuve_Rize.Phase_3.Scripts.Tasks.MonsterAnimationManager;

using AnimationManager = _Wickerby.Scripts.Core.Enemy.MonsterAnimationManager;

/// <summary>The big jump's charge: nothing shows, but the task still waits its duration.</summary>
public sealed class TriggerAndWaitForChargeBigJump : TriggerMonsterAnimationActionAndWait
{
    protected override void TriggerAnimationWithDuration(AnimationManager manager, float duration) => manager.TriggerChargeBigJumpAnimation(duration);
}
