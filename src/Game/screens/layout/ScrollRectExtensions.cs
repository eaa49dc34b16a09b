using System.Numerics;
using Engine.UI;

namespace UIExtensions;

/// <summary>
/// The normalized scroll position that centres a child in a scroll view, on the view's own rect or its
/// viewport. Results stay in [0, 1]; a content no larger than the view moves nothing. Vertically 1 is the
/// content's top, as the scroll view counts it, so a child below the centre lowers the position.
/// </summary>
public static class ScrollRectExtensions
{
    private const float Epsilon = 1e-5f;

    /// <summary>A distance in pixels along the axis (0 across, 1 down the view) as a share of the content hidden along it.</summary>
    public static float NormalizeScrollDistance(this ScrollRect scroll, int axis, float distance)
    {
        var view = View(scroll).GetScreenRect();
        var content = scroll.content.TransformBoundsTo(View(scroll));
        var hidden = axis == 0 ? content.Width - view.Width : content.Height - view.Height;
        return MathF.Abs(hidden) < Epsilon ? 0f : distance / hidden;
    }

    public static void ScrollToCenter(this ScrollRect scroll, RectTransform target, bool vertical)
    {
        var position = CalculateNormalizedScrollPositionForTarget(scroll, target);
        if (vertical)
            scroll.verticalNormalizedPosition = position.Y;
        else
            scroll.horizontalNormalizedPosition = position.X;
    }

    /// <summary>The vertical case of <see cref="ScrollToCenter"/>.</summary>
    public static void ScrollToCeneter(this ScrollRect scroll, RectTransform target) => ScrollToCenter(scroll, target, true);

    /// <summary>The positions <see cref="ScrollToCenter"/> would set on each axis, without moving anything.</summary>
    public static Vector2 CalculateNormalizedScrollPositionForTarget(this ScrollRect scroll, RectTransform target)
    {
        var view = View(scroll);
        var viewBox = view.GetScreenRect();
        var box = target.TransformBoundsTo(view);
        var across = (viewBox.Width / 2f) - box.Center.X;
        var down = box.Center.Y - (viewBox.Height / 2f);
        return new Vector2(
            Math.Clamp(scroll.horizontalNormalizedPosition - NormalizeScrollDistance(scroll, 0, across), 0f, 1f),
            Math.Clamp(scroll.verticalNormalizedPosition - NormalizeScrollDistance(scroll, 1, down), 0f, 1f));
    }

    private static RectTransform View(ScrollRect scroll) => scroll.viewport ?? scroll.rectTransform;
}
