using Engine.Physics;

namespace Engine.Behaviour;

/// <summary>
/// A step that may run across frames. On its first execution <see cref="OnExecute"/> runs and then, if the
/// action is still running, <see cref="OnUpdate"/> in the same frame; later frames call <see cref="OnUpdate"/>
/// only. It ends with <see cref="EndAction"/>, also from a physics step or a contact; <see cref="OnStop"/>
/// runs once at the end, with interrupted = true when the tree reset, stopped or restarted it while it ran.
/// While it runs the tree forwards the owner's physics steps and contacts to it. <see cref="ElapsedTime"/>
/// is 0 in the frame it starts and grows by each later tick's scaled frame time.
/// </summary>
public abstract class ActionTask : BehaviourNode
{
    private bool running;
    private Status endStatus;
    private float elapsedTime;

    public bool IsRunning => running;

    /// <summary>Scaled seconds the action has run: the frame times of the ticks after the one that started it.</summary>
    public float ElapsedTime => elapsedTime;

    protected sealed override Status Run()
    {
        if (!running)
        {
            running = true;
            endStatus = Status.Running;
            elapsedTime = 0f;
            Tree.AddRunning(this);
            OnExecute();
            if (!running)
                return endStatus;
        }
        else
        {
            elapsedTime += DeltaTime;
        }

        OnUpdate();
        return running ? Status.Running : endStatus;
    }

    /// <summary>Ends the action with success or failure; nothing when it is not running.</summary>
    protected void EndAction(bool success = true)
    {
        if (!running)
            return;
        running = false;
        endStatus = success ? Status.Success : Status.Failure;
        SetStatus(endStatus);
        Tree.RemoveRunning(this);
        OnStop(false);
    }

    protected sealed override void OnReset(bool interrupted)
    {
        if (!running)
            return;
        running = false;
        Tree.RemoveRunning(this);
        OnStop(true);
    }

    protected virtual void OnExecute()
    {
    }

    protected virtual void OnUpdate()
    {
    }

    protected virtual void OnStop(bool interrupted)
    {
    }

    internal void RelayPhysicsStep() => OnPhysicsStep();

    internal void RelayTriggerEnter(Collider other) => OnTriggerEnter(other);

    internal void RelayTriggerExit(Collider other) => OnTriggerExit(other);

    internal void RelayCollisionEnter(in CollisionInfo collision) => OnCollisionEnter(collision);

    protected virtual void OnPhysicsStep()
    {
    }

    protected virtual void OnTriggerEnter(Collider other)
    {
    }

    protected virtual void OnTriggerExit(Collider other)
    {
    }

    protected virtual void OnCollisionEnter(in CollisionInfo collision)
    {
    }
}
