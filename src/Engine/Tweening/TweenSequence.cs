using System.Collections;
using Engine.Runtime;
using Engine.Runtime.Routines;

namespace Engine.Tweening;

/// <summary>
/// Tweens played on one timeline: <see cref="Append"/> puts a tween after everything so far, <see cref="Join"/>
/// starts it with the last appended one, <see cref="Insert"/> at a given time; each keeps its own delay and
/// ease. A tween given to a sequence stops stepping itself; wait on the sequence, not on it. Like a tween,
/// the sequence runs on scaled time from the next frame, dies with its target, and <see cref="Kill"/> stops
/// it where it is while <see cref="Complete"/> puts every tween at its end, in time order, and calls back.
/// </summary>
public sealed class TweenSequence : IEnumerator
{
    private readonly List<(float Start, Tween Tween)> entries = new();
    private readonly List<(float At, Action Callback, bool Done)> callbacks = new();
    private readonly Routine routine;
    private Action? onComplete;
    private float lastStart;
    private float time;
    private bool firstStep = true;

    internal TweenSequence(Engine.Runtime.Runtime runtime, SceneObject? target)
    {
        Runtime = runtime;
        Target = target;
        routine = runtime.Routines.Start(this, null);
        TweenTargets.Register(this);
    }

    public Engine.Runtime.Runtime Runtime { get; }

    public SceneObject? Target { get; }

    /// <summary>The end of its last tween, interval or callback.</summary>
    public float Duration { get; private set; }

    public float Elapsed => time;

    public bool IsActive { get; private set; } = true;

    public bool IsComplete { get; private set; }

    object? IEnumerator.Current => null;

    public TweenSequence Append(Tween tween) => Place(Duration, tween, setLast: true);

    public TweenSequence Join(Tween tween) => Place(lastStart, tween, setLast: false);

    public TweenSequence Insert(float at, Tween tween) => Place(at, tween, setLast: false);

    public TweenSequence AppendInterval(float seconds)
    {
        Duration += Math.Max(0f, seconds);
        return this;
    }

    public TweenSequence AppendCallback(Action callback)
    {
        callbacks.Add((Duration, callback, false));
        return this;
    }

    public TweenSequence OnComplete(Action callback)
    {
        onComplete += callback;
        return this;
    }

    public Routine WaitForCompletion() => routine;

    public void Kill(bool complete = false)
    {
        if (!IsActive)
            return;
        if (complete)
        {
            Complete();
            return;
        }

        IsActive = false;
        foreach (var (_, tween) in entries)
            tween.Kill();
        if (routine.IsRunning)
            Runtime.Routines.Stop(routine);
    }

    public void Complete()
    {
        if (!IsActive)
            return;
        Advance(float.MaxValue);
        Finish(stopRoutine: true);
    }

    bool IEnumerator.MoveNext()
    {
        if (!IsActive)
            return false;
        if (Target is { IsDestroyed: true })
        {
            Kill();
            return false;
        }

        if (firstStep)
        {
            firstStep = false;
            return true;
        }

        Advance(time + Runtime.Time.DeltaTime);
        if (time < Duration)
            return true;
        Finish(stopRoutine: false);
        return false;
    }

    void IEnumerator.Reset() => throw new NotSupportedException();

    private TweenSequence Place(float at, Tween tween, bool setLast)
    {
        tween.Detach();
        var index = entries.Count;
        while (index > 0 && entries[index - 1].Start > at)
            index--;
        entries.Insert(index, (at, tween));
        if (setLast)
            lastStart = at;
        Duration = Math.Max(Duration, at + tween.Delay + tween.Duration);
        return this;
    }

    private void Advance(float to)
    {
        time = Math.Min(to, Duration);
        foreach (var (start, tween) in entries)
            tween.Goto(time - start - tween.Delay);
        for (var i = 0; i < callbacks.Count; i++)
        {
            var (at, callback, done) = callbacks[i];
            if (done || time < at)
                continue;
            callbacks[i] = (at, callback, true);
            callback();
        }
    }

    private void Finish(bool stopRoutine)
    {
        IsComplete = true;
        IsActive = false;
        if (stopRoutine && routine.IsRunning)
            Runtime.Routines.Stop(routine);
        onComplete?.Invoke();
    }
}
