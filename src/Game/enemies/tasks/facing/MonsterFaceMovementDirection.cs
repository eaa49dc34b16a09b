namespace Dev_Udere_Zuve_Rize.Phase_3.Scripts.Tasks.MonsterAnimationManager;

using AnimationManager = _Wickerby.Scripts.Core.Enemy.MonsterAnimationManager;

/// <summary>Faces the way the body moves along x; standing still faces right.</summary>
public sealed class MonsterFaceMovementDirection : MonsterAnimationAction
{
    protected override bool Step(AnimationManager manager)
    {
        manager.FaceMovementDirection();
        return true;
    }
}
