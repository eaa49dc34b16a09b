/*
 * Slides, scales and fades an element between a resting and a hidden state. Show and Hide first
 * call Set, which captures the resting place once, then Transition, which replaces a running tween
 * and either assigns the end state or starts CoTween on the runner. The routine field is the
 * shared state: it is non-null while a tween runs, and InTransition and IsInvisibleComplete read
 * it. OnCreate must come before the first show or hide, because it supplies the rect transform and
 * canvas group they work on.
 */
using System.Collections;
using System.Numerics;
using _Wickerby.Scripts.Boot;
using Brindlecove.UI.Events;
using Engine.Mathematics;
using Engine.Runtime;
using Engine.Runtime.Routines;
using Engine.UI;

namespace Game.UI;

/// <summary>
/// A show and hide item that slides its element in from an offset resting place while it scales and fades
/// its group alpha, by the shared settings' curves and durations. The resting place is captured at the first
/// show or hide. A hide holds its screen's transition until it ends; a show never does. The tween runs on the
/// app-wide runner, so it goes on while the element is inactive; destroying the element stops it. Without
/// settings only the hidden start state is applied.
/// </summary>
public sealed class UITweenFadeMove : Component, IObjectVisible, IObjectInvisible
{
    public bool autoStart = true;
    public Vector2 offset;
    public float scaleFactor = 1f;
    public float delayIn;
    public float delayOut;
    public bool isTimeScaleIndependent;

    private Routine? routine;
    private CanvasGroup? canvasGroup;
    private RectTransform? rectTransform;
    private Vector2 defaultAnchoredPosition;
    private IRoutineRunner? routineRunner;
    private UITweenFadeMoveSettings? tweenFadeMoveSettings;
    private bool isSet;
    private bool forceComplete;
    private bool isTweenFadeMoveSettingsNotNull;
    private bool isDestroyed;

    public event Action<bool>? onTweenFinished;

    public bool IsVisible { get; set; }

    public bool InTransition => routine is not null;

    public Vector2 DefaultAnchoredPosition => defaultAnchoredPosition;

    private float DeltaTime => isTimeScaleIndependent ? Time.UnscaledDeltaTime : Time.DeltaTime;

    public void Construct(IRoutineRunner routineRunner, UITweenFadeMoveSettings tweenFadeMoveSettings)
    {
        this.routineRunner = routineRunner;
        this.tweenFadeMoveSettings = tweenFadeMoveSettings;
        isTweenFadeMoveSettingsNotNull = true;
    }

    public override void OnCreate()
    {
        canvasGroup = GetComponent<CanvasGroup>() ?? SceneObject.AddComponent(new CanvasGroup());
        rectTransform = RectTransform.GetOrAdd(SceneObject);
    }

    public override void OnDestroy()
    {
        if (routine is not null)
            routineRunner?.Stop(routine);
        routine = null;
        // From here on Transition returns at once, so a late Show or Hide starts no new tween.
        isDestroyed = true;
    }

    public void OnVisible(bool immediate)
    {
        // With autoStart off the element only takes its hidden start state, and stays hidden until
        // something calls Show.
        if (autoStart)
            Show(immediate, delayIn);
        else
            Set();
    }

    public bool IsVisibleComplete() => true;

    public void OnInvisible(bool immediate) => Hide(immediate, delayOut);

    public bool IsInvisibleComplete() => routine is null;

    public void Show() => Show(false, delayIn);

    public void Show(bool immediate, float delay)
    {
        Set();
        if (isTweenFadeMoveSettingsNotNull && tweenFadeMoveSettings is { } s)
            Transition(immediate, defaultAnchoredPosition, 1f, 1f, s.transitionInDuration, delay, s.transitionInBlendCurve);
    }

    public void Hide() => Hide(false, delayOut);

    public void Hide(bool immediate, float delay)
    {
        Set();
        // The hidden place is relative to the resting one: resting at (0, 100) with an offset of
        // (0, -50) hides at (0, 50).
        if (isTweenFadeMoveSettingsNotNull && tweenFadeMoveSettings is { } s)
            Transition(immediate, defaultAnchoredPosition + offset, scaleFactor, 0f, s.transitionOutDuration, delay, s.transitionOutBlendCurve);
    }

    public void Transition(bool immediate, Vector2 anchoredPosition, float localScale, float alpha, float duration, float delay, AnimationCurve blendCurve)
    {
        if (isDestroyed)
            return;
        // The old tween has to go first, or both would write the same position, scale and alpha.
        if (routine is not null)
        {
            routineRunner?.Stop(routine);
            routine = null;
        }

        // Without a runner nothing could step the tween, so the end state is assigned directly.
        // onTweenFinished is not raised on this path.
        if (immediate || routineRunner is null)
        {
            Assign(anchoredPosition, Vector3.One * localScale, alpha);
            return;
        }

        // Clears a ForceComplete left from earlier, which would otherwise cut the new tween short.
        forceComplete = false;
        routine = routineRunner.Run(CoTween(anchoredPosition, localScale, alpha, duration, delay, blendCurve));
    }

    public IEnumerator CoTween(Vector2 targetPosition, float targetScale, float targetAlpha, float duration, float delay, AnimationCurve blendCurve)
    {
        // Starts from the element's present values, not from the opposite end state, so a hide
        // that interrupts a show carries on without a jump.
        var startPosition = rectTransform?.anchoredPosition ?? Vector2.Zero;
        var startAlpha = canvasGroup?.alpha ?? 1f;
        var startScale = Transform.LocalScale;
        var t = 0f;
        while (t < delay && !forceComplete)
        {
            t += DeltaTime;
            yield return null;
        }

        t = 0f;
        // A duration of zero skips the loop, so t / duration never divides by zero.
        while (t < duration && !forceComplete && !isDestroyed)
        {
            // With a duration of 0.25 and t at 0.05 the curve is read at 0.2; if it is linear, a
            // fade from 0 to 1 has alpha 0.2. The clamp cuts off a curve that overshoots.
            var c = Math.Clamp(blendCurve.Evaluate(t / duration), 0f, 1f);
            Assign(
                startPosition + ((targetPosition - startPosition) * c),
                startScale + (((Vector3.One * targetScale) - startScale) * c),
                startAlpha + ((targetAlpha - startAlpha) * c));
            t += DeltaTime;
            yield return null;
        }

        // The loop stops before the curve is read at its end, so the exact target values are set
        // here.
        if (!isDestroyed)
            Assign(targetPosition, Vector3.One * targetScale, targetAlpha);
        onTweenFinished?.Invoke(IsVisible);
        routine = null;
    }

    /// <summary>
    /// Only raises a flag: the tween jumps to its end at its next step, skipping any delay left,
    /// not inside this call.
    /// </summary>
    public void ForceComplete() => forceComplete = true;

    public void Assign(Vector2 anchoredPosition, Vector3 localScale, float alpha)
    {
        if (rectTransform is not null)
            rectTransform.anchoredPosition = anchoredPosition;
        Transform.LocalScale = localScale;
        if (canvasGroup is not null)
            canvasGroup.alpha = alpha;
        // Follows alpha alone, so it stays true during a fade-out until alpha reaches 0.
        IsVisible = alpha > 0f;
    }

    /// <summary>Captures the resting place once and applies the hidden start state.</summary>
    public void Set()
    {
        if (isSet)
            return;
        // Must be read before Assign moves the element, or the offset would become part of the
        // resting place. isSet keeps later calls from capturing a shifted position.
        defaultAnchoredPosition = rectTransform?.anchoredPosition ?? Vector2.Zero;
        Assign(defaultAnchoredPosition + offset, Vector3.One * scaleFactor, 0f);
        isSet = true;
    }
}
