using System.Collections;
using System.Reflection;
using Engine.Runtime.Routines;

namespace Engine.Runtime;

/// <summary>
/// A behaviour attached to a <see cref="SceneObject"/>.
///
/// Lifecycle, in order:
/// 1. <see cref="OnCreate"/> — once, when the component is first on an active object (at once when it is
///    added to one, otherwise when its object first becomes active in the hierarchy).
/// 2. <see cref="OnEnable"/> — each time it becomes enabled and active in the hierarchy ("goes live").
/// 3. <see cref="OnStart"/> — once, at the start of the first frame after it went live, before that
///    frame's physics steps.
/// 4. Every frame while live: <see cref="OnPhysicsStep"/> (zero or more fixed steps), <see cref="OnUpdate"/>,
///    <see cref="OnLateUpdate"/> (after every update of the frame).
/// 5. <see cref="OnDisable"/> — when disabled, its object deactivated, or before it is destroyed.
///    Every routine the component owns stops here.
/// 6. <see cref="OnDestroy"/> — once, when it or its object is destroyed (only if it was created).
///
/// A component that goes live during frame F (in any callback, tick or routine of F) takes part in the walks
/// from frame F + 1 on, whether or not it has an OnStart; one made between frames takes part in the next
/// frame. A component disabled and enabled again within one frame keeps its place in that frame's walks.
/// Drawing and "became visible" are not held back: a component is drawn in the first draw pass after it
/// went live. Components of one frame run by their type's <see cref="ExecutionOrderAttribute"/>, then
/// creation order.
///
/// An exception thrown by any callback is logged with the callback's name and the object's path, and the
/// engine goes on as if the callback had returned (the component counts as created, enabled, ...).
/// With <see cref="Runtime.RethrowExceptions"/> it is rethrown once the engine's own lists are consistent.
/// </summary>
public abstract class Component
{
    private bool enabled = true;

    internal ComponentTraits Traits { get; private set; } = null!;

    internal long CreationIndex { get; private set; }

    internal bool Created { get; set; }

    internal bool Started { get; set; }

    /// <summary>True between OnEnable and OnDisable.</summary>
    internal bool Live { get; set; }

    internal bool SeenByCamera { get; set; }

    /// <summary>The frame in which it last went live; walks of that frame pass it by.</summary>
    internal int LiveSinceFrame { get; set; }

    /// <summary>The frame in which it was last disabled (-1: never).</summary>
    internal int DisabledInFrame { get; set; } = -1;

    /// <summary>The row by which the engine lists keep its place (see <see cref="ListSlotTable"/>); -1 before it is on one.</summary>
    internal int SlotRow { get; set; } = -1;

    /// <summary>The running routines it owns, so stopping them costs what they are.</summary>
    internal List<Routines.Routine>? OwnedRoutines { get; set; }

    public SceneObject SceneObject { get; private set; } = null!;

    public Transform Transform => SceneObject.Transform;

    public Runtime Runtime => SceneObject.Runtime;

    public GameTime Time => SceneObject.Runtime.Time;

    public string Name => SceneObject.Name;

    public bool IsDestroyed { get; internal set; }

    /// <summary>Enabled and on an object that is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => Live;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
                return;
            enabled = value;
            if (!IsDestroyed && SceneObject is not null)
                SceneObject.Runtime.Objects.RefreshComponent(this);
        }
    }

    internal void Attach(SceneObject owner, long creationIndex)
    {
        SceneObject = owner;
        CreationIndex = creationIndex;
        Traits = ComponentTraits.Of(GetType());
    }

    public virtual void OnCreate()
    {
    }

    public virtual void OnEnable()
    {
    }

    public virtual void OnStart()
    {
    }

    public virtual void OnUpdate()
    {
    }

    public virtual void OnLateUpdate()
    {
    }

    public virtual void OnPhysicsStep()
    {
    }

    /// <summary>Once after the component goes live, in the first frame its object is drawn.</summary>
    public virtual void OnBecameVisible()
    {
    }

    public virtual void OnDisable()
    {
    }

    public virtual void OnDestroy()
    {
    }

    /// <summary>
    /// Starts a routine owned by this component: it runs at once up to its first wait and stops when the
    /// component is disabled or destroyed. On a component that is not live it logs a warning and returns a
    /// routine that has already stopped.
    /// </summary>
    public Routine StartRoutine(IEnumerator routine) => Runtime.Routines.Start(routine, this);

    public void StopRoutine(Routine? routine)
    {
        if (routine is not null && routine.Owner == this)
            routine.Stop();
    }

    public void StopAllRoutines() => Runtime.Routines.StopAll(this);

    /// <summary>Calls a parameterless method of this component by name after a delay in scaled seconds.</summary>
    public Routine CallLater(string methodName, float delaySeconds)
    {
        var method = GetType().GetMethod(methodName, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes)
            ?? throw new MissingMethodException(GetType().Name, methodName);
        return StartRoutine(CoCallLater(method, delaySeconds));
    }

    private IEnumerator CoCallLater(MethodInfo method, float delaySeconds)
    {
        yield return new WaitSeconds(delaySeconds);
        method.Invoke(this, null);
    }

    public T? GetComponent<T>()
        where T : class => SceneObject.GetComponent<T>();

    public T? GetComponentInParent<T>(bool includeInactive = false)
        where T : class => SceneObject.GetComponentInParent<T>(includeInactive);

    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class => SceneObject.GetComponentInChildren<T>(includeInactive);

    public override string ToString() => $"{GetType().Name} on {SceneObject?.Name}";
}
