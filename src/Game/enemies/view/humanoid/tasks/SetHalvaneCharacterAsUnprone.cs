/// <summary>Gets the rig up again; it stays running until the tree stops it.</summary>
public sealed class SetHalvaneCharacterAsUnprone : HalvaneCharacterAnimationAction
{
    protected override bool Step(Player.AnimationController controller)
    {
        controller.TriggerRevive();
        return false;
    }
}
