using Engine.Behaviour;

namespace Dev_Udere_Zuve_Rize.Phase_3.Scripts.Tasks.MonsterAnimationManager;

using AnimationManager = _Wickerby.Scripts.Core.Enemy.MonsterAnimationManager;

/// <summary>Starts a charge that plays over <see cref="chargeDuration"/> seconds and ends at once.</summary>
public sealed class TriggerTimedChargeAnimation : MonsterAnimationAction
{
    public BlackboardParameter<float> chargeDuration = new(1f);

    protected override bool Step(AnimationManager manager)
    {
        manager.TriggerTimedChargeAnimation(chargeDuration.Value);
        return true;
    }
}
