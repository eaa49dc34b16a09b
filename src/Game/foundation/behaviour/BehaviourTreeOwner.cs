using Engine.Behaviour;
using Engine.Runtime;

namespace _Wickerby.Scripts.Behaviour;

/// <summary>
/// Runs an actor's behaviour graph and holds its blackboard. The graphs and their tasks come later; until
/// then a tree is empty and only its state is kept: enabled, running, paused, and how often it restarted.
/// Pausing and resuming moves the tree to the back of the update order, which is a place in the list the
/// trees tick from, kept here as <see cref="UpdateOrder"/>.
/// </summary>
public sealed class BehaviourTreeOwner : Component
{
    private static int nextOrder;

    public Blackboard Blackboard { get; } = new();

    public bool IsRunning { get; private set; }

    public bool IsPaused { get; private set; }

    public int RestartCount { get; private set; }

    /// <summary>Trees tick in ascending order; a resume takes the next number, so it ticks last.</summary>
    public int UpdateOrder { get; private set; }

    /// <summary>Starts the graph again from its root.</summary>
    public void Restart()
    {
        IsRunning = true;
        IsPaused = false;
        RestartCount++;
        UpdateOrder = ++nextOrder;
    }

    public void StopBehaviour()
    {
        IsRunning = false;
        IsPaused = false;
    }

    public void Pause() => IsPaused = true;

    public void Resume()
    {
        IsPaused = false;
        UpdateOrder = ++nextOrder;
    }
}
