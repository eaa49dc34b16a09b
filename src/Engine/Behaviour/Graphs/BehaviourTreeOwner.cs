using Engine.Physics;
using Engine.Runtime;

namespace Engine.Behaviour;

/// <summary>
/// Runs a graph for its object and holds its blackboard, which exists before any graph is set (so code can
/// write it first; the graph's declared variables are added only where missing). Starts the tree when
/// enabled if <see cref="StartOnEnable"/>, stops it when disabled, and relays the object's physics steps and
/// contacts to the running actions. Without a graph it keeps only its state (running, paused, restarts).
/// </summary>
public sealed class BehaviourTreeOwner : Component, ITriggerListener, ICollisionListener
{
    private BehaviourGraph? graph;
    private bool running;
    private bool paused;

    public Blackboard Blackboard { get; } = new();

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
            Tree = value is null ? null : new BehaviourTree(value, SceneObject, Runtime, Blackboard);
            if (running)
                Tree?.Start();
            else if (value is not null && StartOnEnable && IsActiveAndEnabled)
                StartBehaviour();
        }
    }

    public BehaviourTree? Tree { get; private set; }

    public bool IsRunning => running;

    public bool IsPaused => paused;

    /// <summary>How often <see cref="Restart"/> started the graph over.</summary>
    public int RestartCount { get; private set; }

    /// <summary>Starts from the root; resumes a paused tree.</summary>
    public void StartBehaviour()
    {
        running = true;
        paused = false;
        Tree?.Start();
    }

    public void StopBehaviour()
    {
        running = false;
        paused = false;
        Tree?.Stop();
    }

    public void Pause()
    {
        if (!running)
            return;
        paused = true;
        Tree?.Pause();
    }

    /// <summary>Ends a pause; the tree then ticks after every other tree.</summary>
    public void Resume()
    {
        if (!running)
            return;
        paused = false;
        Tree?.Resume();
    }

    /// <summary>Stops (running actions get their stop hook) and starts again from the root.</summary>
    public void Restart()
    {
        RestartCount++;
        StopBehaviour();
        StartBehaviour();
    }

    /// <summary>Pauses and resumes at once, so the tree ticks after every other tree from now on.</summary>
    public void MoveToBackOfUpdateOrder()
    {
        if (!running || paused)
            return;
        Pause();
        Resume();
    }

    public override void OnEnable()
    {
        if (StartOnEnable && graph is not null)
            StartBehaviour();
    }

    public override void OnDisable() => StopBehaviour();

    public override void OnPhysicsStep() => Tree?.PhysicsStep();

    public void OnTriggerEnter(Collider other) => Tree?.TriggerEnter(other);

    public void OnTriggerExit(Collider other) => Tree?.TriggerExit(other);

    public void OnCollisionEnter(in CollisionInfo collision) => Tree?.CollisionEnter(collision);
}
