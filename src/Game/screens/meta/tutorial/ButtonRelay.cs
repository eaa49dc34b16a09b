using System.Numerics;
using Engine.Runtime;
using Engine.UI;

namespace _Wickerby.Scripts.Meta.UI.Tutorial;

/// <summary>
/// The tutorial's hole over a real button: it sits over its anchor every late frame and hands the player's
/// touches on to the button. A click first tells the tutorial (<see cref="onButtonClicked"/>), then presses
/// the button, so the button does its own job after the tutorial has moved on.
/// </summary>
public sealed class ButtonRelay : Component, IPointerClickHandler, IPointerDownHandler, IPointerEnterHandler, IPointerUpHandler, IPointerExitHandler
{
    /// <summary>How far the hole reaches past the anchor on every side, in canvas units.</summary>
    public const float HolePadding = 10f;

    public Button? buttonTarget;
    public RectTransform? anchor;
    public event Action? onButtonClicked;

    public RectTransform? Anchor => anchor;

    public void SetButtonAndTarget(Button? button, RectTransform? target)
    {
        buttonTarget = button;
        anchor = target;
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        onButtonClicked?.Invoke();
        if (buttonTarget is not null)
            ExecuteEvents.Execute(buttonTarget.SceneObject, eventData, ExecuteEvents.pointerClickHandler);
    }

    public void OnPointerDown(PointerEventData eventData) => Forward(eventData, ExecuteEvents.pointerDownHandler);

    public void OnPointerEnter(PointerEventData eventData) => Forward(eventData, ExecuteEvents.pointerEnterHandler);

    public void OnPointerUp(PointerEventData eventData) => Forward(eventData, ExecuteEvents.pointerUpHandler);

    public void OnPointerExit(PointerEventData eventData) => Forward(eventData, ExecuteEvents.pointerExitHandler);

    public override void OnLateUpdate() => SnapToTarget();

    /// <summary>Puts the relay over its anchor, padded, in the plane of its parent.</summary>
    public void SnapToTarget()
    {
        if (buttonTarget is null || anchor is null || anchor.IsDestroyed)
            return;
        var own = RectTransform.GetOrAdd(SceneObject);
        if (own.Transform.Parent?.SceneObject.GetComponent<RectTransform>() is not { } parent)
            return;
        var target = anchor.GetScreenRect();
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(parent, target.Min, out var min)
            || !RectTransformUtility.ScreenPointToLocalPointInRectangle(parent, target.Max, out var max))
            return;
        var padding = new Vector2(HolePadding, HolePadding);
        own.anchorMin = own.anchorMax = own.pivot = new Vector2(0.5f, 0.5f);
        own.sizeDelta = max - min + (2f * padding);
        own.anchoredPosition = (min + max) * 0.5f;
    }

    private void Forward<T>(PointerEventData eventData, Action<T, PointerEventData> call)
        where T : class
    {
        if (buttonTarget is not null)
            ExecuteEvents.Execute(buttonTarget.SceneObject, eventData, call);
    }
}
