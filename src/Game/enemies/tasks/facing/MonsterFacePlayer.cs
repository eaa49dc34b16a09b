namespace Dev_Udere_Zuve_Rize.Phase_3.Scripts.Tasks.MonsterAnimationManager;

using AnimationManager = _Wickerby.Scripts.Core.Enemy.MonsterAnimationManager;

/// <summary>Faces the hero; without a hero the facing stays.</summary>
public sealed class MonsterFacePlayer : MonsterAnimationAction
{
    protected override bool Step(AnimationManager manager)
    {
        manager.FacePlayer();
        return true;
    }
}
