using System.Numerics;
using Brindlecove.UI.Events;
using Engine.Runtime;
using Engine.Tweening;
using Engine.UI;

namespace Brindlecove.UI;

/// <summary>
/// A show and hide item that pops: on a show it fades in from clear while its scale overshoots from
/// <see cref="fromScale"/> to 1; on a hide it shrinks back and fades out. Its progress is a linear tween on
/// scaled time (or unscaled), belonging to its object, at <see cref="duration"/> seconds from end to end; a
/// turn midway takes the share of the time that is left. The item takes the first step itself, in its own
/// update, so a pop starts on the frame it always did and the tween carries on from the next. It reports complete at either end; a show that finds it already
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
    private ValueTween<float>? tween;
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
        if (!firstStepDue)
            return;
        firstStepDue = false;
        var step = (unscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime) / MathF.Max(duration, 1e-4f);
        SetProgress(target > progress ? MathF.Min(target, progress + step) : MathF.Max(target, progress - step));
        if (progress == target)
            return;
        var seconds = MathF.Abs(target - progress) * MathF.Max(duration, 1e-4f);
        tween = Tweens.To(Runtime, () => progress, SetProgress, target, seconds, SceneObject);
        tween.SetEase(Ease.Linear).SetUnscaled(unscaledTime);
    }

    private void Go(float to, bool immediate)
    {
        touched = true;
        target = to;
        tween?.Kill();
        tween = null;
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

    // A transition that asks before the tween's step of this frame hears what the frame will end with, as it
    // did when the item stepped in its own update, before any transition asked.
    private bool EndsThisFrame()
    {
        if (tween is not { IsActive: true } running || lastStepFrame == Time.FrameCount)
            return false;
        var dt = unscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime;
        return running.Elapsed + dt >= running.Duration;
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
