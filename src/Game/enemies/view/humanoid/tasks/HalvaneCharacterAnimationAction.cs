using _Wickerby.Scripts.Core.Character;
using Dev_Udere_Zuve_Rize.Phase_3.Scripts.Tasks.Character;
using Engine.Behaviour;

/// <summary>A step on the rig controller of the view in <see cref="myCharacterView"/> (the owner's own when unbound).</summary>
public abstract class HalvaneCharacterAnimationAction : CharacterAction
{
    public BlackboardParameter<LegacyCharacterView> myCharacterView = new();

    protected sealed override void Act(LegacyCharacterView view)
    {
        var target = myCharacterView.Value ?? view;
        if (target.AnimationController is not { } controller)
        {
            EndAction(false);
            return;
        }

        if (Step(controller))
            EndAction(true);
    }

    /// <summary>True ends the task with success; false leaves it running.</summary>
    protected abstract bool Step(Player.AnimationController controller);
}
