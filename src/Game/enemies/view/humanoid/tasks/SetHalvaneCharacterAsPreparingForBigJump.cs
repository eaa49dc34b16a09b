/*
 * Writes a blackboard flag to the rig's animator and succeeds at once; the bool keeps that value
 * until set again.
 */
using Engine.Behaviour;

/// <summary>Sets "isPreparingBigJump".</summary>
public sealed class SetHalvaneCharacterAsPreparingForBigJump : HalvaneCharacterAnimationAction
{
    public BlackboardParameter<bool> isPreparingForBigJump = new();

    protected override bool Step(Player.AnimationController controller)
    {
        controller.SetIsPreparingForBigJump(isPreparingForBigJump.Value);
        return true;
    }
}
