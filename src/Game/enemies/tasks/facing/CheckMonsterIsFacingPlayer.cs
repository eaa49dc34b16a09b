namespace Dev_Udere_Zuve_Rize.Phase_3.Scripts.Tasks.MonsterAnimationManager;

using AnimationManager = _Wickerby.Scripts.Core.Enemy.MonsterAnimationManager;

/// <summary>True when the monster faces the hero's side; no without a hero.</summary>
public sealed class CheckMonsterIsFacingPlayer : MonsterAnimationCondition
{
    protected override bool Check(AnimationManager manager) => manager.IsFacingInPlayerDirection();
}
