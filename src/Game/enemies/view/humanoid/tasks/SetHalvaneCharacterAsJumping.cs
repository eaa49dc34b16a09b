/*
 * Starts jump 0 on the rig, with its sound and stretch tween, and succeeds without waiting for the
 * tween.
 */
using Engine.Behaviour;

/// <summary>Plays a jump, whatever the value.</summary>
public sealed class SetHalvaneCharacterAsJumping : HalvaneCharacterAnimationAction
{
    public BlackboardParameter<bool> isJumping = new();

    protected override bool Step(Player.AnimationController controller)
    {
        controller.SetIsJumping(isJumping.Value);
        return true;
    }
}
