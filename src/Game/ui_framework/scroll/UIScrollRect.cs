/*
 * Turns a child's bounds inside the content into a normalized scroll position and moves the view
 * there. An explicit focus and the automatic snap share one calculation and one target; the snap
 * merely picks the child first. While isFocusing is set, the update steers normalizedPosition
 * towards that target each frame. Drags and used scrollbars clear the flag, so the user's hand
 * wins over steering. The scrollbar listeners are attached on enable, which must come before their
 * use can be noticed.
 */
using System.Numerics;
using Engine.Mathematics;
using Engine.UI;

namespace Brindlecove.UI;

/// <summary>
/// A scroll view that can bring a child to a chosen anchor point of the view (<see cref="Focus"/>), smoothly
/// or at once, snap by itself to the nearest child when a fling slows down (<see cref="autoFocus"/>), stop
/// focusing while the content or a scrollbar is dragged, and follow only the finger that began a drag
/// (<see cref="forceSingleTouch"/>). A focus movement keeps steering every frame until a drag stops it.
/// The focus arithmetic is done in the y-up local space the positions are defined in.
/// </summary>
[UITemplateItem("Scroll", "Scroll Rect (Focus)")]
public class UIScrollRect : ScrollRect
{
    public const string NonChildWarning = "Scroll Rect: Trying to focus on non-child ({0})";

    public EFocusPoint focusPoint = EFocusPoint.MiddleCenter;
    public float focusSmoothTime = 0.5f;
    /// <summary>
    /// Measured in normalized units per second, where the whole scroll range of an axis is 1.
    /// </summary>
    public float focusMaxSpeed = 2.5f;
    /// <summary>
    /// Compared with the inherited scroll velocity. A view at rest is below any positive value, so
    /// autoFocus also snaps without a fling.
    /// </summary>
    public float focusVelocitySnap = 50f;
    public bool autoFocus;
    public bool forceSingleTouch;
    public bool isDragging;
    public bool isFocusing;
    /// <summary>
    /// Each axis runs from 0 to 1, with y = 1 at the top of the content.
    /// </summary>
    public Vector2 targetNormalizedPosition;
    public Vector2 currentVelocity;
    public int pointerId = -1;
    public UIScrollbarListener? uiScrollbarHorizontal;
    public UIScrollbarListener? uiScrollbarVertical;

    public enum EFocusPoint : byte
    {
        TopLeft = 0,
        TopCenter = 1,
        TopRight = 2,
        MiddleLeft = 3,
        MiddleCenter = 4,
        MiddleRight = 5,
        BottomLeft = 6,
        BottomCenter = 7,
        BottomRight = 8,
    }

    /// <summary>(fx across from the left, fy down from the top) of <see cref="focusPoint"/>; other values are the centre.</summary>
    public Vector2 GetFocusOffset() => focusPoint switch
    {
        EFocusPoint.TopLeft => new(0f, 0f),
        EFocusPoint.TopCenter => new(0.5f, 0f),
        EFocusPoint.TopRight => new(1f, 0f),
        EFocusPoint.MiddleLeft => new(0f, 0.5f),
        EFocusPoint.MiddleRight => new(1f, 0.5f),
        EFocusPoint.BottomLeft => new(0f, 1f),
        EFocusPoint.BottomCenter => new(0.5f, 1f),
        EFocusPoint.BottomRight => new(1f, 1f),
        _ => new(0.5f, 0.5f),
    };

    /// <summary>
    /// A failed calculation returns early and leaves a focus already in progress untouched.
    /// </summary>
    public void Focus(RectTransform? rt, bool immediate)
    {
        if (!TryCalculateNormalizedPosition(rt, out var position))
            return;
        targetNormalizedPosition = position;
        // An immediate jump also ends earlier steering, which would otherwise go on moving the
        // view in later frames.
        isFocusing = !immediate;
        if (immediate)
            normalizedPosition = position;
    }

    /// <summary>
    /// Accepts the content itself or any descendant. Null is refused silently, anything else with a
    /// warning, and position is then zero.
    /// </summary>
    public bool TryCalculateNormalizedPosition(RectTransform? rt, out Vector2 position)
    {
        position = Vector2.Zero;
        if (rt is null || content is null || !(rt == content || rt.Transform.IsChildOf(content.Transform)))
        {
            if (rt is not null)
                Runtime.Log.Warning(string.Format(NonChildWarning, rt.Name), rt);
            return false;
        }

        // The bounds below are only right once pending layout changes have been applied.
        LayoutRebuilder.ForceRebuildLayoutImmediate(content);
        var b = RectTransformUtility.CalculateRelativeRectBounds(content, rt);
        var v = RectTransformUtility.LocalRect(rectTransform);
        var c = RectTransformUtility.LocalRect(content);
        var pivot = content.pivot;

        // In y-up terms: the child's left edge from the content's left edge, its top edge from the content's bottom.
        var left = b.X + (c.Width * pivot.X);
        var top = (c.Height * (1f - pivot.Y)) - b.Y;
        var f = GetFocusOffset();
        // Example: content 1000 wide, view 400, child 100 wide with left = 500, centred focus:
        // (500 - 0.5 * 300) / 600 = 0.583. Content no larger than the view has nothing to scroll,
        // so 0.5 avoids a division by zero.
        var nx = c.Width - v.Width > 0f ? (left - (f.X * (v.Width - b.Width))) / (c.Width - v.Width) : 0.5f;
        var ny = c.Height - v.Height > 0f ? (top - v.Height + (f.Y * (v.Height - b.Height))) / (c.Height - v.Height) : 0.5f;
        // A child near an edge may therefore stop short of the chosen focus point.
        position = new Vector2(Math.Clamp(nx, 0f, 1f), Math.Clamp(ny, 0f, 1f));
        return true;
    }

    public bool TryFindClosestChild(out Vector2 position)
    {
        position = Vector2.Zero;
        if (content is null)
            return false;
        var c = RectTransformUtility.LocalRect(content);
        if (GameMath.Approximately(c.Width, 0f) || GameMath.Approximately(c.Height, 0f))
            return false;
        var v = RectTransformUtility.LocalRect(rectTransform);
        var f = GetFocusOffset();
        var p = new Vector2(content.pivot.X, 1f - content.pivot.Y);
        var a = RectTransformUtility.ToYUp(content.anchoredPosition);
        // Expresses the view's focus point in the terms of the children's anchored positions.
        // Horizontally, with a view of 400, content of 1000, pivot 0, centred focus and the
        // content moved to -200, it is 200 + 0 + 200 = 400.
        var reference = new Vector2(
            (f.X * v.Width) + (p.X * (c.Width - v.Width)) - a.X,
            (f.Y * v.Height) + (p.Y * (c.Height - v.Height)) - a.Y);

        RectTransform? best = null;
        var bestDistance = float.PositiveInfinity;
        var children = content.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var o = children[i].SceneObject;
            if (o.GetComponent<RectTransform>() is not { } child || o.GetComponent<UIScrollRectElementIgnore>() is not null)
                continue;
            var distance = (RectTransformUtility.ToYUp(child.anchoredPosition) - reference).Length();
            // The strict comparison keeps the earlier child when two are equally near.
            if (distance < bestDistance)
            {
                bestDistance = distance;
                best = child;
            }
        }

        return best is not null && TryCalculateNormalizedPosition(best, out position);
    }

    public override void OnEnable()
    {
        base.OnEnable();
        uiScrollbarHorizontal = Listener(horizontalScrollbar);
        uiScrollbarVertical = Listener(verticalScrollbar);
    }

    public override void OnDisable()
    {
        base.OnDisable();
        // isFocusing is not cleared here, so an unfinished focus can resume after enabling.
        isDragging = false;
    }

    public override void OnUpdate()
    {
        // Returning here also keeps autoFocus from starting a snap against the bar being dragged.
        if (uiScrollbarHorizontal is { IsUsed: true } || uiScrollbarVertical is { IsUsed: true })
        {
            isFocusing = false;
            return;
        }

        if (isFocusing)
        {
            var velocity3 = new Vector3(currentVelocity, 0f);
            var next = GameMath.SmoothDamp(new Vector3(normalizedPosition, 0f), new Vector3(targetNormalizedPosition, 0f), ref velocity3, focusSmoothTime, Time.DeltaTime, focusMaxSpeed);
            // The velocity must carry over to the next frame, because the damping continues from
            // it.
            currentVelocity = new Vector2(velocity3.X, velocity3.Y);
            normalizedPosition = new Vector2(next.X, next.Y);
        }
        else if (autoFocus && !isDragging && velocity.Length() < focusVelocitySnap)
        {
            // This only picks the target; steering begins with the next update. On failure the
            // target becomes zero but goes unused, as the flag stays false.
            isFocusing = TryFindClosestChild(out targetNormalizedPosition);
        }
    }

    public override void OnBeginDrag(PointerEventData eventData)
    {
        // The latest pointer to begin a drag becomes the one that forceSingleTouch lets through.
        pointerId = eventData.pointerId;
        base.OnBeginDrag(eventData);
        isDragging = true;
        isFocusing = false;
    }

    public override void OnDrag(PointerEventData eventData)
    {
        if (!forceSingleTouch || eventData.pointerId == pointerId)
            base.OnDrag(eventData);
    }

    public override void OnEndDrag(PointerEventData eventData)
    {
        // Another finger lifting first leaves the recorded id in place.
        if (eventData.pointerId == pointerId)
            pointerId = -1;
        base.OnEndDrag(eventData);
        isDragging = false;
    }

    /// <summary>
    /// Reuses a listener already on the bar, so repeated enabling adds no second one.
    /// </summary>
    private static UIScrollbarListener? Listener(Scrollbar? bar) =>
        bar is null ? null : bar.GetComponent<UIScrollbarListener>() ?? bar.SceneObject.AddComponent(new UIScrollbarListener());
}
