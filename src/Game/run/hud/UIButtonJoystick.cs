using System.Numerics;
using Engine.Runtime;
using Engine.UI;

namespace Game.UI.Run;

/// <summary>
/// A floating on-screen stick (or, without a background, a plain hold button). A press centres the stick
/// under the finger; a drag gives an axis of length up to 1 (y up); each pressed frame the base follows
/// the centre and the first-frame flag clears. Positions are the control's local points, y up. It
/// updates after the hero controller, so the hero reads a press's first frame before it clears.
/// </summary>
[ExecutionOrder(UpdateOrder)]
public class UIButtonJoystick : Component, IPointerDownHandler, IPointerUpHandler, IDragHandler, IInitializePotentialDragHandler
{
    public const int UpdateOrder = 50;

    public RectTransform rectTransform = null!;
    public RectTransform? button;
    public RectTransform? background;
    public SceneObject? callToAction;
    public float maxRadius = 100f;
    public float deadzoneRadius = 0.2f;
    public float backgroundLerpSpeed = 5f;
    public bool hasBackground = true;
    public bool updateStickPosition = true;
    public bool isResetAxisOnUp;
    public bool isPressed;
    public bool isFirstFrameDown;
    public Vector2 axis;
    public Vector2 centerPosition;
    public Vector2 defaultButtonPosition;
    public Vector2 defaultBackgroundPosition;

    public override void OnCreate()
    {
        rectTransform ??= SceneObject.GetComponent<RectTransform>()!;
        defaultButtonPosition = button?.anchoredPosition ?? Vector2.Zero;
        defaultBackgroundPosition = background?.anchoredPosition ?? Vector2.Zero;
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        isPressed = true;
        isFirstFrameDown = true;
        if (hasBackground)
            SetCenterPosition(eventData.position);
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        isPressed = false;
        ResetPosition(false);
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (hasBackground)
            SetButtonPosition(eventData.position);
    }

    /// <summary>Dragging starts at the first move: the pointer's drag threshold is switched off.</summary>
    public virtual void OnInitializePotentialDrag(PointerEventData eventData) => eventData.useDragThreshold = false;

    public override void OnUpdate()
    {
        if (!isPressed)
            return;
        if (background is not null)
        {
            var t = Math.Clamp(backgroundLerpSpeed * Time.DeltaTime, 0f, 1f);
            var target = RectTransformUtility.ToYUp(centerPosition);
            background.anchoredPosition = Vector2.Lerp(background.anchoredPosition, target, t);
        }

        isFirstFrameDown = false;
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
        if (button is not null)
            button.anchoredPosition = local;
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
        if (updateStickPosition && button is not null)
            button.anchoredPosition = RectTransformUtility.ToYUp(centerPosition + offset);
    }

    public void ResetPosition(bool everything)
    {
        if (button is not null)
            button.anchoredPosition = defaultButtonPosition;
        if (background is not null)
            background.anchoredPosition = defaultBackgroundPosition;
        if (everything || isResetAxisOnUp)
            axis = Vector2.Zero;
    }

    public void ToggleBackground(bool active)
    {
        if (active == hasBackground)
            return;
        if (!active)
            ResetPosition(false);
        hasBackground = active;
    }

    public void ActivateCallToAction() => SetCallToActionActive(true);

    public void DeactivateCallToAction() => SetCallToActionActive(false);

    public void SetCallToActionActive(bool active) => callToAction?.SetActive(active);
}
