/*
 * Copies a blackboard flag into the rig's animator and succeeds at once, or fails when the view
 * has no controller.
 */
using Engine.Behaviour;

/// <summary>Sets "isAssAttacking".</summary>
public sealed class SetHalvaneCharacterAsAssAttacking : HalvaneCharacterAnimationAction
{
    public BlackboardParameter<bool> isAssAttacking = new();

    protected override bool Step(Player.AnimationController controller)
    {
        controller.SetAssAttacking(isAssAttacking.Value);
        return true;
    }
}
