using Engine.Content;

namespace Engine.Behaviour;

/// <summary>The runtime's own node and variable classes, for "$type" in graph files; the game registers its tasks likewise.</summary>
public static class BehaviourNodeTypes
{
    public static void Register(ContentTypeKeys keys)
    {
        keys.Register<BehaviourNode, Sequence>();
        keys.Register<BehaviourNode, Selector>();
        keys.Register<BehaviourNode, Parallel>();
        keys.Register<BehaviourNode, Repeat>();
        keys.Register<BehaviourNode, Invert>();
        keys.Register<BehaviourNode, Wait>();
        keys.Register<BehaviourNode, Cooldown>();
        keys.Register<BehaviourNode, SetFloat>();
        keys.Register<BehaviourNode, SetInt>();
        keys.Register<BehaviourNode, SetBool>();
        keys.Register<BehaviourNode, DecrementInt>();
        keys.Register<BehaviourNode, CheckFloat>();
        keys.Register<BehaviourNode, CheckInt>();
        keys.Register<BehaviourNode, CheckBool>();
        keys.Register<GraphVariable, FloatVariable>();
        keys.Register<GraphVariable, IntVariable>();
        keys.Register<GraphVariable, BoolVariable>();
        keys.Register<GraphVariable, Vector2Variable>();
        keys.Register<GraphVariable, Vector3Variable>();
    }

    /// <summary>Registers every concrete node class of <paramref name="assembly"/> (the game's tasks).</summary>
    public static void RegisterAll(ContentTypeKeys keys, System.Reflection.Assembly assembly) =>
        keys.RegisterAllOf<BehaviourNode>(assembly);
}
