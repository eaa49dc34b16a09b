namespace Dev_Udere_Zuve_Rize.Phase_3.Scripts.Tasks.MonsterAnimationManager;

using AnimationManager = _Wickerby.Scripts.Core.Enemy.MonsterAnimationManager;

/// <summary>The slam's charge: the model shakes for the duration, and the task waits for it.</summary>
public sealed class TriggerAndWaitForGroundSlamCharge : TriggerMonsterAnimationActionAndWait
{
    protected override void TriggerAnimationWithDuration(AnimationManager manager, float duration) => manager.TriggerChargeGroundSlam(duration);
}
