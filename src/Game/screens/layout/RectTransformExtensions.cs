using Engine.Rendering;
using Engine.UI;

namespace UIExtensions;

/// <summary>Where one rect lies in another's space, in screen pixels (y down) from the other's top-left corner.</summary>
public static class RectTransformExtensions
{
    /// <summary>The source's box in the target's space; an all-zero box without a source.</summary>
    public static Rect TransformBoundsTo(this RectTransform? source, RectTransform target)
    {
        if (source is null)
            return default;
        var box = source.GetScreenRect();
        var origin = target.GetScreenRect();
        return new Rect(box.X - origin.X, box.Y - origin.Y, box.Width, box.Height);
    }
}
