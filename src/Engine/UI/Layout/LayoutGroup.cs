using System.Numerics;
using Engine.Rendering;
using Engine.Runtime;

namespace Engine.UI;

/// <summary>
/// Places its active children one after another along an axis, inside <see cref="padding"/>, with
/// <see cref="spacing"/> between them, the whole run placed by <see cref="childAlignment"/>. The canvas
/// calls it while laying out, before the children themselves are laid out; it writes each child's rect
/// settings (anchors to the top-left corner, position, size), keeping the child's pivot.
///
/// Sizes: by default a child keeps its own size. When the group controls the axis the run goes along,
/// a child takes its preferred size (a <see cref="LayoutElement"/>'s, else a label's text size, else its
/// own, or zero when it is flexible) plus its flexible share of the space left over. When the group
/// controls the other axis, children fill the space between the paddings. Children with
/// <see cref="LayoutElement.ignoreLayout"/> are left alone.
/// </summary>
public abstract class LayoutGroup : Component
{
    private readonly List<RectTransform> items = new();
    private readonly List<Vector2> sizes = new();
    private readonly List<float> flexes = new();

    public Padding padding { get; set; }

    /// <summary>Canvas units between neighbours.</summary>
    public float spacing { get; set; }

    public Alignment childAlignment { get; set; } = Alignment.TopLeft;

    public bool controlChildWidth { get; set; }

    public bool controlChildHeight { get; set; }

    internal abstract bool Vertical { get; }

    public override void OnCreate() => RectTransform.GetOrAdd(SceneObject);

    /// <summary>Places the children inside <paramref name="rect"/>, the group's rect in its own layout units.</summary>
    internal void Arrange(Rect rect, IRenderer measurer)
    {
        var main = Vertical ? 1 : 0;
        var cross = 1 - main;
        var controlMain = Vertical ? controlChildHeight : controlChildWidth;
        var controlCross = Vertical ? controlChildWidth : controlChildHeight;
        var innerMin = rect.Min + new Vector2(padding.left, padding.top);
        var inner = Vector2.Max(Vector2.Zero, rect.Size - new Vector2(padding.horizontal, padding.vertical));

        Collect();
        var used = 0f;
        var flexTotal = 0f;
        for (var i = 0; i < items.Count; i++)
        {
            var rt = items[i];
            var element = ElementOf(rt.SceneObject);
            var own = OwnSize(rt, rect.Size);
            var crossSize = controlCross ? Axis(inner, cross) : Axis(own, cross);
            var flex = controlMain && element is not null ? Math.Max(0f, Vertical ? element.flexibleHeight : element.flexibleWidth) : 0f;
            var mainSize = controlMain ? Preferred(rt, element, Axis(own, main), crossSize, flex, measurer) : Axis(own, main);
            sizes.Add(new Vector2(mainSize, crossSize));
            flexes.Add(flex);
            used += mainSize;
            flexTotal += flex;
        }

        if (items.Count == 0)
            return;
        used += spacing * (items.Count - 1);
        var spare = Axis(inner, main) - used;
        if (flexTotal > 0f && spare > 0f)
        {
            for (var i = 0; i < sizes.Count; i++)
                sizes[i] = sizes[i] with { X = sizes[i].X + (spare * flexes[i] / flexTotal) };
            spare = 0f;
        }

        var alongAlign = Vertical ? childAlignment.Vertical() : childAlignment.Horizontal();
        var acrossAlign = Vertical ? childAlignment.Horizontal() : childAlignment.Vertical();
        var along = Axis(innerMin, main) + (spare * alongAlign);
        for (var i = 0; i < items.Count; i++)
        {
            var (mainSize, crossSize) = (sizes[i].X, sizes[i].Y);
            var across = Axis(innerMin, cross) + ((Axis(inner, cross) - crossSize) * acrossAlign);
            var min = Vertical ? new Vector2(across, along) : new Vector2(along, across);
            var size = Vertical ? new Vector2(crossSize, mainSize) : new Vector2(mainSize, crossSize);
            Place(items[i], min - rect.Min, size);
            along += mainSize + spacing;
        }
    }

    private void Collect()
    {
        items.Clear();
        sizes.Clear();
        flexes.Clear();
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var o = children[i].SceneObject;
            if (!o.ActiveSelf)
                continue;
            var rt = o.GetComponent<RectTransform>();
            if (rt is null || ElementOf(o) is { ignoreLayout: true })
                continue;
            items.Add(rt);
        }
    }

    private float Preferred(RectTransform rt, LayoutElement? element, float own, float crossSize, float flex, IRenderer measurer)
    {
        var preferred = element is null ? -1f : Vertical ? element.preferredHeight : element.preferredWidth;
        if (preferred >= 0f)
            return preferred;
        var label = rt.SceneObject.GetComponent<Text>();
        if (label is { Enabled: true })
            return Vertical ? label.GetPreferredSize(measurer, crossSize).Y : label.GetPreferredSize(measurer).X;
        return flex > 0f ? 0f : own;
    }

    private static LayoutElement? ElementOf(SceneObject o) => o.GetComponent<LayoutElement>() is { Enabled: true } e ? e : null;

    // The child's size from its current settings, inside a parent of the given size.
    private static Vector2 OwnSize(RectTransform rt, Vector2 parentSize) =>
        Vector2.Max(Vector2.Zero, ((rt.anchorMax - rt.anchorMin) * parentSize) + rt.sizeDelta);

    private static void Place(RectTransform rt, Vector2 offsetFromTopLeft, Vector2 size)
    {
        rt.anchorMin = Vector2.Zero;
        rt.anchorMax = Vector2.Zero;
        rt.sizeDelta = size;
        rt.anchoredPosition = offsetFromTopLeft + (size * rt.pivot);
    }

    private static float Axis(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;
}
