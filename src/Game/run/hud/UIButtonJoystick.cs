using System.Numerics;
using Engine.Runtime;
using Engine.UI;
using Game.EffectSystem;

namespace Game.UI.Run;

/// <summary>
/// A floating on-screen stick (or, without a background, a plain hold button). A press centres the stick
/// under the finger; a drag gives an axis of length up to 1 (y up); each pressed frame the base follows
/// the centre. <see cref="centerPosition"/> is a local point of the control (origin at its pivot, y up);
/// the knob and base are placed so that their pivots land on such points, wherever their anchors are, so
/// they are drawn under the finger. The knob and base play their clips on press and release. A control
/// that is hidden or switched off while held lets go as a release would and clears its axis, since the
/// release itself can no longer reach it. It updates after the hero controller, so the hero reads a
/// press's first frame before it clears.
/// </summary>
[ExecutionOrder(UpdateOrder)]
public class UIButtonJoystick : Component, IPointerDownHandler, IPointerUpHandler, IDragHandler, IInitializePotentialDragHandler
{
    public const int UpdateOrder = 50;

    public RectTransform? rectButton;
    public RectTransform? rectBackground;
    public float maxRadius = 100f;
    public bool isResetAxisOnUp;
    public float backgroundLerpSpeed = 5f;
    public float deadzoneRadius = 0.2f;
    public bool updateStickPosition = true;
    public LegacyAnimation? animationButton;
    public AnimationClip? clipButtonDown;
    public AnimationClip? clipButtonUp;
    public LegacyAnimation? animationBackground;
    public AnimationClip? clipBackgroundFadeIn;
    public AnimationClip? clipBackgroundFadeOut;
    public AnimationClip? clipBackgroundShow;
    public AnimationClip? clipBackgroundHide;
    public Image? imageButton;
    public bool isPressed;
    public bool isFirstFrameDown;
    public Vector2 axis;
    public bool hasBackground = true;
    public RectTransform rectTransform = null!;
    public Vector2 defaultButtonPosition;
    public Vector2 defaultBackgroundPosition;
    public Vector2 centerPosition;
    public SceneObject? callToAction;

    public override void OnCreate()
    {
        rectTransform ??= SceneObject.GetComponent<RectTransform>()!;
        defaultButtonPosition = rectButton?.anchoredPosition ?? Vector2.Zero;
        defaultBackgroundPosition = rectBackground?.anchoredPosition ?? Vector2.Zero;
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        isPressed = true;
        isFirstFrameDown = true;
        if (hasBackground)
            SetCenterPosition(eventData.position);
        Play(animationButton, clipButtonDown);
        if (hasBackground)
            Play(animationBackground, clipBackgroundFadeIn);
    }

    public virtual void OnPointerUp(PointerEventData eventData) => Release();

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (hasBackground)
            SetButtonPosition(eventData.position);
    }

    /// <summary>Dragging starts at the first move: the pointer's drag threshold is switched off.</summary>
    public virtual void OnInitializePotentialDrag(PointerEventData eventData) => eventData.useDragThreshold = false;

    public override void OnUpdate()
    {
        if (isPressed && rectBackground is not null)
        {
            var t = Math.Clamp(backgroundLerpSpeed * Time.DeltaTime, 0f, 1f);
            var from = rectBackground.anchoredPosition;
            var to = AnchoredPositionAt(rectBackground, RectTransformUtility.ToYUp(centerPosition));
            rectBackground.anchoredPosition = Vector2.Lerp(from, to, t);
        }

        // The flag serves one frame, also for a press released within the frame it began.
        isFirstFrameDown = false;
    }

    /// <summary>Hidden while held: the release will not reach this control, so it lets go now and the hero stops.</summary>
    public override void OnDisable()
    {
        if (!isPressed)
            return;
        Release();
        isFirstFrameDown = false;
        axis = Vector2.Zero;
    }

    public virtual bool IsPressed() => isPressed;

    public bool IsFirstFrameDown() => isFirstFrameDown;

    public float GetVerticalAxis() => axis.Y;

    public virtual sbyte GetHorizontalAxisAsSByte()
    {
        if (MathF.Abs(axis.X) < deadzoneRadius)
            return 0;
        return axis.X < 0f ? (sbyte)-1 : (sbyte)1;
    }

    public void SetCenterPosition(Vector2 screenPoint)
    {
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(rectTransform, screenPoint, out var local))
            return;
        centerPosition = RectTransformUtility.ToYUp(local);
        if (rectButton is not null)
            rectButton.anchoredPosition = AnchoredPositionAt(rectButton, local);
        axis = Vector2.Zero;
    }

    public void SetButtonPosition(Vector2 screenPoint)
    {
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(rectTransform, screenPoint, out var local))
            return;
        var offset = RectTransformUtility.ToYUp(local) - centerPosition;
        var length = offset.Length();
        if (length > maxRadius)
            offset *= maxRadius / length;
        axis = offset / maxRadius;
        if (updateStickPosition && rectButton is not null)
            rectButton.anchoredPosition = AnchoredPositionAt(rectButton, RectTransformUtility.ToYUp(centerPosition + offset));
    }

    public void ResetPosition(bool everything)
    {
        if (rectButton is not null)
            rectButton.anchoredPosition = defaultButtonPosition;
        if (rectBackground is not null)
            rectBackground.anchoredPosition = defaultBackgroundPosition;
        if (everything || isResetAxisOnUp)
            axis = Vector2.Zero;
    }

    public void ToggleBackground(bool active)
    {
        if (active == hasBackground)
            return;
        if (active)
        {
            Play(animationBackground, clipBackgroundShow);
        }
        else
        {
            ResetPosition(false);
            Play(animationBackground, clipBackgroundHide);
        }

        hasBackground = active;
    }

    public void ActivateCallToAction() => SetCallToActionActive(true);

    public void DeactivateCallToAction() => SetCallToActionActive(false);

    public void SetCallToActionActive(bool active) => callToAction?.SetActive(active);

    private void Release()
    {
        isPressed = false;
        ResetPosition(false);
        Play(animationButton, clipButtonUp);
        if (hasBackground)
            Play(animationBackground, clipBackgroundFadeOut);
    }

    private static void Play(LegacyAnimation? player, AnimationClip? clip)
    {
        if (player is not null && clip is not null)
            player.Play(clip);
    }

    /// <summary>
    /// The anchored position that puts <paramref name="part"/>'s pivot on <paramref name="local"/>, a y-down
    /// local point of the control: the part is moved by the distance between where its pivot is now and there.
    /// </summary>
    private Vector2 AnchoredPositionAt(RectTransform part, Vector2 local)
    {
        var pivot = RectTransformUtility.PivotScreenPoint(part);
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(rectTransform, pivot, out var now))
            return part.anchoredPosition;
        return part.anchoredPosition + (local - now);
    }
}
