using System.Collections;
using Engine.Runtime;
using Engine.Runtime.Routines;

namespace Engine.Tweening;

/// <summary>
/// A value animated over a duration. A tween runs as a routine of the runtime: it is stepped once per frame
/// after the updates, on scaled time (stops at time scale 0) unless made unscaled. Made with
/// <see cref="Tweens"/>; its first step is in the next frame, so settings made right after it count.
///
/// Every tween eases out-quadratic (<see cref="Ease.OutQuad"/>: fast, then settling) unless given another
/// ease; punches (<see cref="PunchTween"/>) run linear, their swing being their curve.
///
/// The start value is read at the first step after the delay (or set at once with From). A tween on an object's transform dies
/// with that object. <see cref="Kill"/> stops it where it is (no completion callback unless asked);
/// <see cref="Complete"/> jumps to the end and calls the completion callback. A routine waits on it with
/// <c>yield return tween.WaitForCompletion()</c>, which also ends when the tween is killed.
/// </summary>
public abstract class Tween : IEnumerator
{
    private Action? onComplete;
    private Routine? routine;
    private bool started;
    private bool stepping;
    private bool detached;

    protected Tween(Engine.Runtime.Runtime runtime, float duration, SceneObject? target)
    {
        if (duration < 0f)
            throw new ArgumentOutOfRangeException(nameof(duration), duration, "A tween's duration cannot be negative.");
        Runtime = runtime;
        Duration = duration;
        Target = target;
    }

    public Engine.Runtime.Runtime Runtime { get; }

    public float Duration { get; }

    /// <summary>The object whose destruction kills the tween (null: none).</summary>
    public SceneObject? Target { get; }

    /// <summary>The curve the progress follows: <see cref="Ease.OutQuad"/> unless <see cref="SetEase"/> says otherwise.</summary>
    public Ease Ease { get; private set; } = Ease.OutQuad;

    public float Delay { get; private set; }

    public bool IsUnscaled { get; private set; }

    /// <summary>Seconds run since the delay ended.</summary>
    public float Elapsed { get; private set; }

    public bool IsComplete { get; private set; }

    /// <summary>Still running (neither complete nor killed).</summary>
    public bool IsActive { get; private set; } = true;

    object? IEnumerator.Current => null;

    public Tween SetEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    /// <summary>Seconds to wait before the tween begins (on the same clock as the tween).</summary>
    public Tween SetDelay(float seconds)
    {
        Delay = seconds;
        return this;
    }

    /// <summary>Runs on unscaled time (true) or scaled time (false, the default).</summary>
    public Tween SetUnscaled(bool unscaled = true)
    {
        IsUnscaled = unscaled;
        return this;
    }

    public Tween OnComplete(Action callback)
    {
        onComplete += callback;
        return this;
    }

    /// <summary>Stops the tween where it is; with <paramref name="complete"/> it jumps to the end first.</summary>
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
        StopRoutine();
    }

    /// <summary>Jumps to the end value and calls the completion callback.</summary>
    public void Complete()
    {
        if (!IsActive)
            return;
        EnsureStarted();
        Apply(1f);
        Finish();
    }

    /// <summary>What a routine yields to wait until the tween completes or is killed.</summary>
    public Routine WaitForCompletion() => routine!;

    internal Tween Start()
    {
        routine = Runtime.Routines.Start(this, null);
        TweenTargets.Register(this);
        return this;
    }

    /// <summary>A sequence takes the tween over: it no longer steps itself.</summary>
    internal void Detach()
    {
        StopRoutine();
        detached = true;
    }

    /// <summary>Puts the tween at <paramref name="localTime"/> seconds after its delay (a sequence's step).</summary>
    internal void Goto(float localTime)
    {
        if (!IsActive || localTime < 0f)
            return;
        EnsureStarted();
        if (localTime >= Duration)
        {
            Apply(1f);
            Finish();
            return;
        }

        Elapsed = localTime;
        Apply(Easing.Evaluate(Ease, localTime / Duration));
    }

    /// <summary>Reads the start value (when the delay ends).</summary>
    protected abstract void Begin();

    /// <summary>Applies the eased progress (0 to 1; back and elastic curves go beyond).</summary>
    protected abstract void Apply(float easedProgress);

    bool IEnumerator.MoveNext()
    {
        if (!IsActive || detached)
            return false;
        if (Target is { IsDestroyed: true })
        {
            IsActive = false;
            return false;
        }

        // The first step runs inside Start, before the caller's settings: it waits for the next frame.
        if (routine is null)
            return true;
        var dt = IsUnscaled ? Runtime.Time.UnscaledDeltaTime : Runtime.Time.DeltaTime;
        if (Delay > 0f)
        {
            var used = Math.Min(Delay, dt);
            Delay -= used;
            dt -= used;
            if (Delay > 0f)
                return true;
        }

        EnsureStarted();
        Elapsed += dt;
        if (Elapsed >= Duration)
        {
            stepping = true;
            try
            {
                Apply(1f);
                Finish();
            }
            finally
            {
                stepping = false;
            }

            return false;
        }

        Apply(Easing.Evaluate(Ease, Elapsed / Duration));
        return true;
    }

    void IEnumerator.Reset() => throw new NotSupportedException();

    private void EnsureStarted()
    {
        if (started)
            return;
        started = true;
        Begin();
    }

    private void Finish()
    {
        IsComplete = true;
        IsActive = false;
        Elapsed = Duration;
        StopRoutine();
        onComplete?.Invoke();
    }

    private void StopRoutine()
    {
        // A tween finishing inside its own step ends its routine by returning; stopping it here would not.
        if (!stepping && routine is { IsRunning: true } r)
            Runtime.Routines.Stop(r);
    }
}
