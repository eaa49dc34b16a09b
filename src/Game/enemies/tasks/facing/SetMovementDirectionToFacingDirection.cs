using Engine.Behaviour;
using Engine.Content;

namespace Dev_Udere_Zuve_Rize.Phase_3.Scripts.Tasks.MonsterAnimationManager;

using AnimationManager = _Wickerby.Scripts.Core.Enemy.MonsterAnimationManager;

/// <summary>Writes the facing (+1 or −1) into <see cref="targetOutput"/>; fails when it names no variable.</summary>
public sealed class SetMovementDirectionToFacingDirection : MonsterAnimationAction
{
    [Required]
    public BlackboardParameter<float> targetOutput = new();

    protected override bool Step(AnimationManager manager)
    {
        if (!targetOutput.IsBound)
            return false;
        targetOutput.Value = manager.GetFacingModifier();
        return true;
    }
}
