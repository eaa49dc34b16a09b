using Engine.Tweening;

namespace Game.UI.Run;

/// <summary>
/// One float eased from a start to an end after a delay, stepped by its owner: the HUD's widgets that change on
/// every hit or shot (health bars, the ammo counter) animate with it so that a busy fight makes no garbage, where
/// a tween object per change would. <see cref="Complete"/> jumps to the end, <see cref="Kill"/> stops where it is.
/// </summary>
public struct HudEase
{
    private float from;
    private float to;
    private float delay;
    private float duration;
    private float elapsed;
    private Ease ease;

    public bool IsActive { get; private set; }

    public readonly float End => to;

    public static HudEase Start(float from, float to, float duration, float delay = 0f, Ease ease = Ease.OutQuad) =>
        new() { from = from, to = to, duration = duration, delay = delay, ease = ease, IsActive = true };

    /// <summary>Moves on by <paramref name="seconds"/> and gives the value now; the last step gives the end and ends it.</summary>
    public float Step(float seconds)
    {
        elapsed += seconds;
        var t = duration > 0f ? (elapsed - delay) / duration : (elapsed >= delay ? 1f : 0f);
        if (t >= 1f)
        {
            IsActive = false;
            return to;
        }

        return t <= 0f ? from : from + ((to - from) * Easing.Evaluate(ease, t));
    }

    public float Complete()
    {
        IsActive = false;
        return to;
    }

    public void Kill() => IsActive = false;
}
