using System.Numerics;

namespace Engine.UI;

/// <summary>
/// A bar with a handle: <see cref="value"/> in [0, 1] places the handle, <see cref="size"/> (the visible share)
/// sizes it. Dragging the bar moves the value with the pointer and reports it through <see cref="onValueChanged"/>.
/// The handle rect's anchors are written from the value, so it follows in the next layout.
/// </summary>
public class Scrollbar : Selectable, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private float barValue;
    private float barSize = 0.2f;

    public RectTransform? handleRect { get; set; }

    public ScrollbarDirection direction { get; set; } = ScrollbarDirection.BottomToTop;

    public UiEvent<float> onValueChanged { get; } = new();

    public float value
    {
        get => barValue;
        set => Set(value, notify: true);
    }

    public float size
    {
        get => barSize;
        set
        {
            barSize = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            PlaceHandle();
        }
    }

    public void SetValueWithoutNotify(float v) => Set(v, notify: false);

    public virtual void OnBeginDrag(PointerEventData eventData)
    {
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (!IsInteractable())
            return;
        var rect = rectTransform.GetScreenRect();
        var room = direction == ScrollbarDirection.BottomToTop ? rect.Height * (1f - barSize) : rect.Width * (1f - barSize);
        if (room <= 0f)
            return;
        var along = direction == ScrollbarDirection.BottomToTop ? -eventData.delta.Y : eventData.delta.X;
        value = barValue + (along / room);
    }

    public virtual void OnEndDrag(PointerEventData eventData)
    {
    }

    private void Set(float v, bool notify)
    {
        v = float.IsNaN(v) ? 0f : Math.Clamp(v, 0f, 1f);
        if (v == barValue)
            return;
        barValue = v;
        PlaceHandle();
        if (notify)
            onValueChanged.Invoke(v);
    }

    // UI space is y-down: a bottom-to-top value of 0 puts the handle at the bottom.
    private void PlaceHandle()
    {
        if (handleRect is null)
            return;
        var start = barValue * (1f - barSize);
        if (direction == ScrollbarDirection.BottomToTop)
        {
            handleRect.anchorMin = new Vector2(0f, 1f - start - barSize);
            handleRect.anchorMax = new Vector2(1f, 1f - start);
        }
        else
        {
            handleRect.anchorMin = new Vector2(start, 0f);
            handleRect.anchorMax = new Vector2(start + barSize, 1f);
        }

        handleRect.sizeDelta = Vector2.Zero;
        handleRect.anchoredPosition = Vector2.Zero;
    }
}
