using Engine.Behaviour;

namespace Dev_Udere_Zuve_Rize.Phase_3.Scripts.Tasks.MonsterAnimationManager;

using AnimationManager = _Wickerby.Scripts.Core.Enemy.MonsterAnimationManager;

/// <summary>A condition on the owner's <see cref="AnimationManager"/>; without one it answers no.</summary>
public abstract class MonsterAnimationCondition : ConditionTask<AnimationManager>
{
    protected sealed override bool OnCheck() => AgentOrNull is { } manager && Check(manager);

    protected abstract bool Check(AnimationManager manager);
}
