using Engine.Physics;
using Engine.Runtime;

namespace Engine.Behaviour;

/// <summary>
/// Runs a graph for its object: builds the tree when the graph is set (so code can write the blackboard
/// before the first tick), starts it when enabled if <see cref="StartOnEnable"/>, stops it when disabled,
/// and relays the object's physics steps and contacts to the running actions.
/// </summary>
public sealed class BehaviourTreeOwner : Component, ITriggerListener, ICollisionListener
{
    private BehaviourGraph? graph;

    public bool StartOnEnable { get; set; } = true;

    public BehaviourGraph? Graph
    {
        get => graph;
        set
        {
            if (ReferenceEquals(graph, value))
                return;
            Tree?.Stop();
            graph = value;
            Tree = value is null ? null : new BehaviourTree(value, SceneObject, Runtime);
            if (value is not null && StartOnEnable && IsActiveAndEnabled)
                Tree!.Start();
        }
    }

    public BehaviourTree? Tree { get; private set; }

    /// <summary>The tree's blackboard (none before a graph is set).</summary>
    public Blackboard? Blackboard => Tree?.Blackboard;

    public bool IsRunning => Tree is { IsRunning: true };

    public bool IsPaused => Tree is { IsPaused: true };

    public void StartBehaviour() => Tree?.Start();

    public void StopBehaviour() => Tree?.Stop();

    public void PauseBehaviour() => Tree?.Pause();

    public void RestartBehaviour() => Tree?.Restart();

    /// <summary>Pauses and resumes at once, so the tree ticks after every other tree from now on.</summary>
    public void MoveToBackOfUpdateOrder()
    {
        if (Tree is not { IsRunning: true, IsPaused: false } tree)
            return;
        tree.Pause();
        tree.Resume();
    }

    public override void OnEnable()
    {
        if (StartOnEnable)
            Tree?.Start();
    }

    public override void OnDisable() => Tree?.Stop();

    public override void OnPhysicsStep() => Tree?.PhysicsStep();

    public void OnTriggerEnter(Collider other) => Tree?.TriggerEnter(other);

    public void OnTriggerExit(Collider other) => Tree?.TriggerExit(other);

    public void OnCollisionEnter(in CollisionInfo collision) => Tree?.CollisionEnter(collision);
}
