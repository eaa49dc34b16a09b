using System.Numerics;
using Brindlecove.UI.Events;
using Engine.Runtime;
using Engine.UI;

namespace Brindlecove.UI;

/// <summary>
/// A show and hide item that pops: on a show it fades in from clear while its scale overshoots from
/// <see cref="fromScale"/> to 1; on a hide it shrinks back and fades out. It is driven by its own per-frame
/// update on scaled time (or unscaled) and reports complete at either end; a show that finds it already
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
    private float progress;
    private float target;
    private bool touched;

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

    public bool IsVisibleComplete() => progress >= 1f;

    public bool IsInvisibleComplete() => progress <= 0f;

    public override void OnUpdate()
    {
        if (progress == target)
            return;
        var step = (unscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime) / MathF.Max(duration, 1e-4f);
        progress = target > progress ? MathF.Min(target, progress + step) : MathF.Max(target, progress - step);
        Apply();
    }

    private void Go(float to, bool immediate)
    {
        touched = true;
        target = to;
        if (immediate)
            progress = to;
        Apply();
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
