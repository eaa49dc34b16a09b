using Engine.Content;
using Engine.Mathematics;

namespace Game.UI;

/// <summary>The one set of curves and durations every fade-move element of the meta screens uses.</summary>
public sealed class UITweenFadeMoveSettings : ContentAsset
{
    public AnimationCurve transitionInBlendCurve = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
    public AnimationCurve transitionOutBlendCurve = AnimationCurve.Linear(0f, 0f, 1f, 1f);

    /// <summary>Seconds.</summary>
    [NonNegative]
    public float transitionInDuration = 0.25f;

    /// <summary>Seconds; short on purpose, so a hidden page gets out of the way at once.</summary>
    [NonNegative]
    public float transitionOutDuration = 0.025f;
}
