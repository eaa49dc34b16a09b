using Engine.Behaviour;
using Engine.Runtime;

namespace Game.Tests.enemies.tasks.movement;

/// <summary>Runs one task once as the whole graph of a fresh tree on an object, outside the tree runner: what it does in its first frame.</summary>
internal static class TaskRun
{
    public static Status Once(BehaviourNode task, SceneObject owner, Blackboard blackboard) => Tree(task, owner, blackboard).Tick(1f / 32f);

    public static BehaviourTree Tree(BehaviourNode task, SceneObject owner, Blackboard blackboard)
    {
        var tree = new BehaviourTree(new BehaviourGraph { root = task, repeat = false }, owner, blackboard: blackboard);
        tree.Start();
        return tree;
    }
}
