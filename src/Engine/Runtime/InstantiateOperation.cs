using System.Collections;
using Engine.Runtime.Routines;

namespace Engine.Runtime;

/// <summary>
/// A copy of a template made under a parent on a later frame, not at once: the screen that asks carries on,
/// and the copy appears at the start of a following frame's routines, built and activated as
/// <see cref="Runtime.Instantiate"/> builds it. <see cref="Completed"/> is raised once, with the copy, or with
/// null when the request ends without one (the parent was destroyed first, or it was cancelled); a routine
/// waits with <c>yield return operation.Routine</c>.
/// </summary>
public sealed class InstantiateOperation
{
    private readonly Runtime runtime;
    private readonly Template template;
    private readonly Transform parent;

    private InstantiateOperation(Runtime runtime, Template template, Transform parent)
    {
        this.runtime = runtime;
        this.template = template;
        this.parent = parent;
        Routine = runtime.Routines.Start(Run(), null);
    }

    /// <summary>Raised once when the operation ends: the copy, or null when none was made.</summary>
    public event Action<SceneObject?>? Completed;

    public bool IsDone { get; private set; }

    /// <summary>The copy once made; null before, and when none was made.</summary>
    public SceneObject? Result { get; private set; }

    public Routine Routine { get; }

    /// <summary>Starts making a copy of <paramref name="template"/> under <paramref name="parent"/>; the copy is made on the next frame.</summary>
    public static InstantiateOperation Start(Runtime runtime, Template template, Transform parent)
    {
        ArgumentNullException.ThrowIfNull(template);
        ArgumentNullException.ThrowIfNull(parent);
        return new InstantiateOperation(runtime, template, parent);
    }

    /// <summary>Ends the request without a copy (nothing happens once it is done).</summary>
    public void Cancel()
    {
        if (IsDone)
            return;
        if (Routine.IsRunning)
            runtime.Routines.Stop(Routine);
        Finish(null);
    }

    private IEnumerator Run()
    {
        yield return null;
        var alive = !parent.SceneObject.IsDestroyed && !parent.SceneObject.IsBeingDestroyed;
        Finish(alive ? runtime.Instantiate(template, parent) : null);
    }

    private void Finish(SceneObject? result)
    {
        IsDone = true;
        Result = result;
        var completed = Completed;
        Completed = null;
        completed?.Invoke(result);
    }
}
