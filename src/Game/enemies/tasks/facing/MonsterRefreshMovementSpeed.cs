namespace Dev_Udere_Zuve_Rize.Phase_3.Scripts.Tasks.MonsterAnimationManager;

using AnimationManager = _Wickerby.Scripts.Core.Enemy.MonsterAnimationManager;

/// <summary>Writes the body's speed into "movementSpeed" now, between physics steps.</summary>
public sealed class MonsterRefreshMovementSpeed : MonsterAnimationAction
{
    protected override bool Step(AnimationManager manager)
    {
        manager.UpdateAnimationMovementSpeed();
        return true;
    }
}
