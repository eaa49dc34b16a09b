using System.Numerics;
using Engine.Behaviour;
using Engine.Content;

namespace Dev_Udere_Zuve_Rize.Phase_3.Scripts.Tasks.MonsterAnimationManager;

using AnimationManager = _Wickerby.Scripts.Core.Enemy.MonsterAnimationManager;

/// <summary>Faces a point: left only when it lies strictly left of the monster's target point.</summary>
public sealed class MonsterFacePosition : MonsterAnimationAction
{
    [Required]
    public BlackboardParameter<Vector3> position = new();

    protected override bool Step(AnimationManager manager)
    {
        manager.FacePosition(position.Value);
        return true;
    }
}
