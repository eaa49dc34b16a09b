using System.Numerics;
using Engine.Rendering;
using Engine.Runtime;

namespace Engine.UI;

/// <summary>
/// A scroll view: <see cref="content"/> moves inside <see cref="viewport"/> (its own rect when unset) as the pointer
/// drags it; after a release it glides on with <see cref="velocity"/>, slowing by <see cref="decelerationRate"/>
/// per second, when <see cref="inertia"/> is on. Clamped movement keeps the content's edges outside the view's.
///
/// Normalised position, per axis in [0, 1]: horizontally 0 shows the content's left edge at the view's left, 1 its
/// right edge at the view's right; vertically 0 shows the content's bottom at the view's bottom, 1 its top at the
/// view's top (y-up, converted here from the toolkit's y-down layout). A content no larger than the view reads 0.
/// Scrollbars follow the position and move it when dragged. Velocity is in layout units per second, y-up.
/// </summary>
public class ScrollRect : Component, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private readonly Action<float> horizontalChanged;
    private readonly Action<float> verticalChanged;
    private Vector2 pointerStart;
    private Vector2 contentStart;
    private Vector2 lastContentPosition;
    private bool dragging;
    private Scrollbar? horizontalBar;
    private Scrollbar? verticalBar;

    public ScrollRect()
    {
        horizontalChanged = v => SetNormalizedPosition(v, 0);
        verticalChanged = v => SetNormalizedPosition(v, 1);
    }

    public RectTransform? content { get; set; }

    public RectTransform? viewport { get; set; }

    public bool horizontal { get; set; } = true;

    public bool vertical { get; set; } = true;

    public ScrollMovementType movementType { get; set; } = ScrollMovementType.Clamped;

    public bool inertia { get; set; } = true;

    /// <summary>The share of the glide speed kept after one second.</summary>
    public float decelerationRate { get; set; } = 0.135f;

    /// <summary>Layout units per second, y-up; set by drags and glides.</summary>
    public Vector2 velocity { get; set; }

    public UiEvent<Vector2> onValueChanged { get; } = new();

    public RectTransform rectTransform => RectTransform.GetOrAdd(SceneObject);

    public Scrollbar? horizontalScrollbar
    {
        get => horizontalBar;
        set => Rebind(ref horizontalBar, value, horizontalChanged);
    }

    public Scrollbar? verticalScrollbar
    {
        get => verticalBar;
        set => Rebind(ref verticalBar, value, verticalChanged);
    }

    public Vector2 normalizedPosition
    {
        get => new(horizontalNormalizedPosition, verticalNormalizedPosition);
        set
        {
            SetNormalizedPosition(value.X, 0);
            SetNormalizedPosition(value.Y, 1);
        }
    }

    public float horizontalNormalizedPosition
    {
        get => GetNormalizedPosition(0);
        set => SetNormalizedPosition(value, 0);
    }

    public float verticalNormalizedPosition
    {
        get => GetNormalizedPosition(1);
        set => SetNormalizedPosition(value, 1);
    }

    public RectTransform viewRect => viewport ?? rectTransform;

    public override void OnCreate() => RectTransform.GetOrAdd(SceneObject);

    public override void OnEnable() => lastContentPosition = content?.anchoredPosition ?? Vector2.Zero;

    public override void OnDisable()
    {
        dragging = false;
        velocity = Vector2.Zero;
    }

    public virtual void OnInitializePotentialDrag(PointerEventData eventData) => velocity = Vector2.Zero;

    public virtual void OnBeginDrag(PointerEventData eventData)
    {
        if (content is null || !IsActiveAndEnabled)
            return;
        dragging = true;
        RectTransformUtility.ScreenPointToLocalPointInRectangle(viewRect, eventData.position, out pointerStart);
        contentStart = content.anchoredPosition;
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (!dragging || content is null)
            return;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(viewRect, eventData.position, out var local))
            return;
        var moved = local - pointerStart;
        var next = contentStart + new Vector2(horizontal ? moved.X : 0f, vertical ? moved.Y : 0f);
        SetContentPosition(next);
    }

    public virtual void OnEndDrag(PointerEventData eventData) => dragging = false;

    public override void OnLateUpdate()
    {
        if (content is null)
            return;
        var dt = Time.UnscaledDeltaTime;
        var position = content.anchoredPosition;
        if (dragging)
        {
            if (dt > 0f)
                velocity = RectTransformUtility.ToYUp((position - lastContentPosition) / dt);
        }
        else if (inertia && velocity != Vector2.Zero && dt > 0f)
        {
            velocity *= MathF.Pow(decelerationRate, dt);
            if (velocity.Length() < 1f)
                velocity = Vector2.Zero;
            SetContentPosition(position + (RectTransformUtility.ToYUp(velocity) * dt));
        }
        else if (!inertia)
        {
            velocity = Vector2.Zero;
        }

        lastContentPosition = content.anchoredPosition;
        UpdateScrollbars();
    }

    /// <summary>The content's rect in the view's local space (y-down).</summary>
    protected Rect ContentBounds() => content is null ? default : RectTransformUtility.CalculateRelativeRectBounds(viewRect, content, includeChildren: false);

    private float GetNormalizedPosition(int axis)
    {
        if (content is null)
            return 0f;
        var view = RectTransformUtility.LocalRect(viewRect);
        var bounds = ContentBounds();
        var hidden = axis == 0 ? bounds.Width - view.Width : bounds.Height - view.Height;
        if (hidden <= 0f)
            return 0f;
        return axis == 0
            ? (view.X - bounds.X) / hidden
            : 1f - ((view.Y - bounds.Y) / hidden);
    }

    private void SetNormalizedPosition(float value, int axis)
    {
        if (content is null)
            return;
        value = float.IsNaN(value) ? 0f : value;
        var view = RectTransformUtility.LocalRect(viewRect);
        var bounds = ContentBounds();
        var hidden = axis == 0 ? bounds.Width - view.Width : bounds.Height - view.Height;
        if (hidden <= 0f)
            return;
        var wanted = axis == 0 ? view.X - (value * hidden) : view.Y - ((1f - value) * hidden);
        var current = axis == 0 ? bounds.X : bounds.Y;
        var offset = wanted - current;
        if (offset == 0f)
            return;
        var p = content.anchoredPosition;
        content.anchoredPosition = axis == 0 ? new Vector2(p.X + offset, p.Y) : new Vector2(p.X, p.Y + offset);
        lastContentPosition = dragging ? lastContentPosition : content.anchoredPosition;
        onValueChanged.Invoke(normalizedPosition);
    }

    private void SetContentPosition(Vector2 next)
    {
        if (content is null)
            return;
        var before = content.anchoredPosition;
        content.anchoredPosition = next;
        if (movementType == ScrollMovementType.Clamped)
            Clamp();
        if (content.anchoredPosition != before)
            onValueChanged.Invoke(normalizedPosition);
    }

    // Moves the content back so no gap opens at an edge; a glide that hits an edge stops on that axis.
    private void Clamp()
    {
        var view = RectTransformUtility.LocalRect(viewRect);
        var bounds = ContentBounds();
        var offset = new Vector2(ClampAxis(view.X, view.Width, bounds.X, bounds.Width), ClampAxis(view.Y, view.Height, bounds.Y, bounds.Height));
        if (offset == Vector2.Zero)
            return;
        content!.anchoredPosition += offset;
        var v = velocity;
        velocity = new Vector2(offset.X != 0f ? 0f : v.X, offset.Y != 0f ? 0f : v.Y);
    }

    private static float ClampAxis(float viewMin, float viewSize, float min, float size)
    {
        if (size <= viewSize)
            return viewMin - min;
        if (min > viewMin)
            return viewMin - min;
        var max = min + size;
        var viewMax = viewMin + viewSize;
        return max < viewMax ? viewMax - max : 0f;
    }

    private void UpdateScrollbars()
    {
        if (horizontalBar is null && verticalBar is null)
            return;
        var view = RectTransformUtility.LocalRect(viewRect);
        var bounds = ContentBounds();
        if (horizontalBar is not null)
        {
            horizontalBar.size = bounds.Width > 0f ? Math.Clamp(view.Width / bounds.Width, 0f, 1f) : 1f;
            horizontalBar.SetValueWithoutNotify(horizontalNormalizedPosition);
        }

        if (verticalBar is not null)
        {
            verticalBar.size = bounds.Height > 0f ? Math.Clamp(view.Height / bounds.Height, 0f, 1f) : 1f;
            verticalBar.SetValueWithoutNotify(verticalNormalizedPosition);
        }
    }

    private static void Rebind(ref Scrollbar? field, Scrollbar? next, Action<float> listener)
    {
        field?.onValueChanged.RemoveListener(listener);
        field = next;
        field?.onValueChanged.AddListener(listener);
    }
}
