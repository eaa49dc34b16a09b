/*
 * Passes a blackboard flag, which starts as true, to the monster animation manager and returns
 * true from its step without waiting for any animation.
 */
using Engine.Behaviour;

namespace Dev_Udere_Zuve_Rize.Phase_3.Scripts.Tasks.MonsterAnimationManager;

using AnimationManager = _Wickerby.Scripts.Core.Enemy.MonsterAnimationManager;

/// <summary>Sets "aiming" to <see cref="isAiming"/>.</summary>
public sealed class SetGruntAsAiming : MonsterAnimationAction
{
    public BlackboardParameter<bool> isAiming = new(true);

    protected override bool Step(AnimationManager manager)
    {
        manager.SetAsAiming(isAiming.Value);
        return true;
    }
}
