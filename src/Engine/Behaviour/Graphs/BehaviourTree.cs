using Engine.Physics;
using Engine.Runtime;

namespace Engine.Behaviour;

/// <summary>
/// One running copy of a <see cref="BehaviourGraph"/> with its own blackboard. Started with a runtime it is
/// ticked once per frame by that runtime's <see cref="BehaviourTreeRunner"/>, in the order trees were started
/// or resumed; without one the caller ticks it. Each tick executes the root once; when the root ends, every
/// node is reset and the next tick starts over (or the tree stops, for a graph that does not repeat).
/// Stopping resets the nodes, which calls the stop hook of every action still running. Ticking, physics
/// steps and contacts allocate nothing once the tree runs.
/// </summary>
public sealed class BehaviourTree
{
    private readonly List<ActionTask> running = new(8);
    private readonly List<Cooldown> cooling = new(2);
    private readonly List<BehaviourNode> nodes = new();
    private readonly Engine.Runtime.Runtime? runtime;

    public BehaviourTree(BehaviourGraph graph, SceneObject? agent = null, Engine.Runtime.Runtime? runtime = null, Blackboard? blackboard = null)
    {
        ArgumentNullException.ThrowIfNull(graph);
        Graph = graph;
        Agent = agent;
        this.runtime = runtime ?? agent?.Runtime;
        Blackboard = blackboard ?? new Blackboard();
        Root = graph.Instantiate(this, nodes);
        foreach (var node in nodes)
            node.RelayBuilt();
    }

    public BehaviourGraph Graph { get; }

    /// <summary>The object whose components the tasks work on.</summary>
    public SceneObject? Agent { get; }

    public Blackboard Blackboard { get; }

    public BehaviourNode Root { get; }

    /// <summary>Every node of this tree, root first, depth first.</summary>
    public IReadOnlyList<BehaviourNode> Nodes => nodes;

    public bool IsRunning { get; private set; }

    public bool IsPaused { get; private set; }

    /// <summary>Scaled seconds of the tick in progress.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>The actions running now (the ones that get physics steps and contacts).</summary>
    public IReadOnlyList<ActionTask> RunningActions => running;

    /// <summary>Starts from the root; on a paused tree it resumes instead. Nothing when running.</summary>
    public void Start()
    {
        if (IsRunning)
        {
            Resume();
            return;
        }

        IsRunning = true;
        IsPaused = false;
        Root.Reset();
        Runner?.Add(this);
    }

    /// <summary>Stops and resets; running actions get their stop hook (interrupted).</summary>
    public void Stop()
    {
        if (!IsRunning)
            return;
        IsRunning = false;
        IsPaused = false;
        Runner?.Remove(this);
        Root.Reset();
    }

    /// <summary>Keeps the state but stops ticking; resuming puts the tree at the back of the runner's order.</summary>
    public void Pause()
    {
        if (!IsRunning || IsPaused)
            return;
        IsPaused = true;
        Runner?.Remove(this);
        for (int i = running.Count - 1; i >= 0; i--)
        {
            if (i < running.Count)
                running[i].RelayPause();
        }
    }

    public void Resume()
    {
        if (!IsRunning || !IsPaused)
            return;
        IsPaused = false;
        Runner?.Add(this);
    }

    public void Restart()
    {
        Stop();
        Start();
    }

    /// <summary>Executes the root once (nothing when stopped or paused) and returns its status.</summary>
    public Status Tick(float deltaTime)
    {
        if (!IsRunning || IsPaused)
            return Status.Resting;
        DeltaTime = deltaTime;
        for (int i = cooling.Count - 1; i >= 0; i--)
        {
            if (!cooling[i].CountDown(deltaTime))
                cooling.RemoveAt(i);
        }

        var status = Root.Execute();
        if (status != Status.Running && IsRunning)
        {
            Root.Reset();
            if (!Graph.repeat)
                Stop();
        }

        return status;
    }

    public void PhysicsStep()
    {
        for (int i = running.Count - 1; i >= 0; i--)
        {
            if (i < running.Count)
                running[i].RelayPhysicsStep();
        }
    }

    public void TriggerEnter(Collider other)
    {
        for (int i = running.Count - 1; i >= 0; i--)
        {
            if (i < running.Count)
                running[i].RelayTriggerEnter(other);
        }
    }

    public void TriggerExit(Collider other)
    {
        for (int i = running.Count - 1; i >= 0; i--)
        {
            if (i < running.Count)
                running[i].RelayTriggerExit(other);
        }
    }

    public void CollisionEnter(in CollisionInfo collision)
    {
        for (int i = running.Count - 1; i >= 0; i--)
        {
            if (i < running.Count)
                running[i].RelayCollisionEnter(collision);
        }
    }

    internal T GetAgent<T>(BehaviourNode task)
        where T : class =>
        Agent?.GetComponent<T>()
        ?? throw new InvalidOperationException($"{task.GetType().Name} needs a {typeof(T).Name} on \"{Agent?.Name ?? "(no agent)"}\".");

    internal void AddRunning(ActionTask task) => running.Add(task);

    internal void RemoveRunning(ActionTask task) => running.Remove(task);

    internal void AddFrameTicker(Cooldown cooldown) => cooling.Add(cooldown);

    private BehaviourTreeRunner? Runner => runtime is null ? null : BehaviourTreeRunner.Of(runtime);
}
