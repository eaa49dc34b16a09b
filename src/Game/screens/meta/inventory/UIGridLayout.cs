using System.Numerics;
using Engine.Runtime;
using Engine.UI;

namespace _Wickerby.Scripts.Meta.UI;

/// <summary>
/// Places its active children in rows of <see cref="columns"/> cells in sibling order, top left first, and
/// grows its own height to hold them (a scroll view's content). It runs late in each frame, after the
/// frame's sorts and shows.
/// </summary>
public sealed class UIGridLayout : Component
{
    public int columns = 4;
    public Vector2 cellSize = new(100f, 100f);
    public Vector2 spacing = new(12f, 12f);
    public float padding = 8f;

    public override void OnStart() => Arrange();

    public override void OnLateUpdate() => Arrange();

    public void Arrange()
    {
        var n = 0;
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i].SceneObject;
            if (!child.ActiveSelf || child.GetComponent<RectTransform>() is not { } rt)
                continue;
            var column = n % columns;
            var row = n / columns;
            rt.anchorMin = rt.anchorMax = new Vector2(0f, 0f);
            rt.pivot = new Vector2(0.5f, 0.5f);
            rt.sizeDelta = cellSize;
            rt.anchoredPosition = new Vector2(
                padding + (column * (cellSize.X + spacing.X)) + (cellSize.X / 2f),
                padding + (row * (cellSize.Y + spacing.Y)) + (cellSize.Y / 2f));
            n++;
        }

        var rows = (n + columns - 1) / columns;
        var height = (2f * padding) + (rows * cellSize.Y) + (Math.Max(0, rows - 1) * spacing.Y);
        if (GetComponent<RectTransform>() is { } own && MathF.Abs(own.sizeDelta.Y - height) > 0.01f)
            own.sizeDelta = new Vector2(own.sizeDelta.X, height);
    }
}
