/// <summary>Knocks the rig down; it stays running until the tree stops it.</summary>
public sealed class SetHalvaneCharacterAsProne : HalvaneCharacterAnimationAction
{
    protected override bool Step(Player.AnimationController controller)
    {
        controller.SetAsProne();
        return false;
    }
}
