using System.Numerics;
using Brindlecove.UI.Events;
using Engine.Runtime;
using Engine.UI;

namespace Brindlecove.UI;

/// <summary>
/// A show and hide item that pops: on a show it fades in from clear while its scale overshoots from
/// <see cref="fromScale"/> to 1; on a hide it shrinks back and fades out. Its progress runs linearly on
/// scaled time (or unscaled) at <see cref="duration"/> seconds from end to end; a turn midway takes the share
/// of the time that is left. The item steps it in its own update, so the pop belongs to its object, pauses
/// with it, and starting one allocates nothing (a staggered screen starts many). It reports complete at either end; a show that finds it already
/// fully shown, or a hide that finds it fully hidden, is complete at once. Immediate jumps to the end.
/// It starts in the hidden look, so staggered items wait unseen for their turn; one that is never asked
/// (its screen was shown while inactive) takes the shown look at the end of its first frame.
/// </summary>
[UITemplateItem("Events")]
public sealed class UIPopItem : Component, IObjectVisible, IObjectInvisible
{
    /// <summary>Seconds from hidden to shown.</summary>
    public float duration = 0.28f;

    /// <summary>Scale of the hidden look.</summary>
    public float fromScale = 0.82f;

    public bool unscaledTime;

    private CanvasGroup? group;
    private bool running;
    private float runFrom;
    private float runElapsed;
    private float runSeconds;
    private float progress;
    private float target;
    private bool touched;
    private bool firstStepDue;
    private int lastStepFrame = -1;

    /// <summary>0 hidden, 1 shown.</summary>
    public float Progress => progress;

    public override void OnCreate()
    {
        group = GetComponent<CanvasGroup>() ?? SceneObject.AddComponent(new CanvasGroup());
        Apply();
    }

    // Late in its first frame, when every first-frame set-up (its screen's too) has run.
    public override void OnLateUpdate()
    {
        if (touched)
            return;
        touched = true;
        var owner = SceneObject.GetComponentInParent<UIObject>(includeInactive: true);
        if (owner is not { Transition.IsRunning: true })
        {
            progress = target = 1f;
            Apply();
        }
    }

    public void OnVisible(bool immediate) => Go(1f, immediate);

    public void OnInvisible(bool immediate) => Go(0f, immediate);

    public bool IsVisibleComplete() => progress >= 1f || (target >= 1f && EndsThisFrame());

    public bool IsInvisibleComplete() => progress <= 0f || (target <= 0f && EndsThisFrame());

    public override void OnUpdate()
    {
        var dt = unscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime;
        if (firstStepDue)
        {
            // The first step goes by the duration; the rest of the way takes the share of the time that is left.
            firstStepDue = false;
            var step = dt / MathF.Max(duration, 1e-4f);
            SetProgress(target > progress ? MathF.Min(target, progress + step) : MathF.Max(target, progress - step));
            running = progress != target;
            runFrom = progress;
            runElapsed = 0f;
            runSeconds = MathF.Abs(target - progress) * MathF.Max(duration, 1e-4f);
            return;
        }

        if (!running)
            return;
        runElapsed += dt;
        if (runElapsed >= runSeconds)
        {
            running = false;
            SetProgress(target);
            return;
        }

        SetProgress(runFrom + ((target - runFrom) * (runElapsed / runSeconds)));
    }

    private void Go(float to, bool immediate)
    {
        touched = true;
        target = to;
        running = false;
        if (immediate)
            progress = to;
        firstStepDue = progress != to;
        Apply();
    }

    private void SetProgress(float value)
    {
        progress = value;
        lastStepFrame = Time.FrameCount;
        Apply();
    }

    // A transition that asks before the item's step of this frame hears what the frame will end with.
    private bool EndsThisFrame()
    {
        if (!running || lastStepFrame == Time.FrameCount)
            return false;
        var dt = unscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime;
        return runElapsed + dt >= runSeconds;
    }

    private void Apply()
    {
        if (group is not null)
            group.alpha = progress;
        var s = fromScale + ((1f - fromScale) * (target >= 1f ? EaseOutBack(progress) : progress));
        Transform.LocalScale = new Vector3(s, s, 1f);
    }

    private static float EaseOutBack(float t)
    {
        const float c1 = 1.70158f;
        const float c3 = c1 + 1f;
        var u = t - 1f;
        return 1f + (c3 * u * u * u) + (c1 * u * u);
    }
}
