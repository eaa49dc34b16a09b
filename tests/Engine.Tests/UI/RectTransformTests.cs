/*
 * Checks how anchors, pivot, size and scale turn into a screen rect, with y growing downwards.
 * Most tests place a parent of 400 x 200 at (100, 50), alter it or its child, and compare
 * GetScreenRect with a rect worked out by hand. No simulation step is run: a changed property
 * shows in the next read.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

public class RectTransformTests
{
    // The parent sits at (100, 50), 400 x 200 on screen; its centre is (300, 150).
    public static TheoryData<string, Vector2, Vector2, Vector2, Vector2, Vector2, Rect> Layouts => new()
    {
        { "centred by default", new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), new(100, 100), Vector2.Zero, new Rect(250, 100, 100, 100) },
        { "top-left corner, moved in", Vector2.Zero, Vector2.Zero, Vector2.Zero, new(40, 20), new(10, 5), new Rect(110, 55, 40, 20) },
        { "bottom-right corner, moved in", Vector2.One, Vector2.One, Vector2.One, new(40, 20), new(-10, -5), new Rect(450, 225, 40, 20) },
        { "stretched with a margin", Vector2.Zero, Vector2.One, new(0.5f, 0.5f), new(-20, -10), Vector2.Zero, new Rect(110, 55, 380, 190) },
        { "band along the top", Vector2.Zero, new(1, 0), new(0.5f, 0), new(0, 30), new(0, 8), new Rect(100, 58, 400, 30) },
        { "pivot at the bottom-right", new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.One, new(50, 50), Vector2.Zero, new Rect(250, 100, 50, 50) },
        { "middle half of the width", new(0.25f, 0.5f), new(0.75f, 0.5f), new(0.5f, 0.5f), new(0, 10), Vector2.Zero, new Rect(200, 145, 200, 10) },
        { "negative size clamps to zero", new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), new(-10, 20), Vector2.Zero, new Rect(300, 140, 0, 20) },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Anchors_pivot_and_size_place_the_rect(string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 sizeDelta, Vector2 anchoredPosition, Rect expected)
    {
        var ui = new UiFixture();
        var parent = ui.Ui.Group(ui.Canvas, "parent", Placement.At(Alignment.TopLeft, 400, 200, 100, 50));
        var child = ui.Ui.Group(parent, name, Placement.Fill());
        // The five values set here replace all that Placement.Fill gave the child, so only the row
        // decides the result.
        child.anchorMin = anchorMin;
        child.anchorMax = anchorMax;
        child.pivot = pivot;
        child.sizeDelta = sizeDelta;
        child.anchoredPosition = anchoredPosition;

        Assert.Equal(new Rect(100, 50, 400, 200), parent.GetScreenRect());
        Assert.Equal(expected, child.GetScreenRect());
    }

    [Fact]
    public void Stretched_child_follows_its_parent_when_it_resizes()
    {
        var ui = new UiFixture();
        var parent = ui.Ui.Group(ui.Canvas, "parent", Placement.At(Alignment.TopLeft, 400, 200, 100, 50));
        var child = ui.Ui.Group(parent, "child", Placement.Fill());
        child.offsetMin = new Vector2(10, 20);
        child.offsetMax = new Vector2(-30, -40);
        // offsetMin moves the top-left corner and offsetMax the bottom-right one, so negative
        // values there move inwards: 400 - 10 - 30 = 360 and 200 - 20 - 40 = 140.
        Assert.Equal(new Rect(110, 70, 360, 140), child.GetScreenRect());
        Assert.Equal((new Vector2(10, 20), new Vector2(-30, -40)), (child.offsetMin, child.offsetMax));

        parent.sizeDelta = new Vector2(600, 300);
        // The margins hold while the size follows the parent: 600 - 40 = 560 and 300 - 60 = 240.
        Assert.Equal(new Rect(110, 70, 560, 240), child.GetScreenRect());
    }

    [Fact]
    public void Local_scale_scales_the_rect_and_its_children_about_the_pivot()
    {
        var ui = new UiFixture();
        var parent = ui.Ui.Group(ui.Canvas, "parent", Placement.At(Alignment.TopLeft, 400, 200, 100, 50));
        var child = ui.Ui.Group(parent, "child", Placement.Center(100, 100));
        parent.Transform.LocalScale = new Vector3(2, 2, 1);

        Assert.Equal(new Rect(100, 50, 800, 400), parent.GetScreenRect());
        // Unscaled, the child starts 150 right of and 50 below the parent's corner; doubled, that
        // is 300 and 100, which gives (400, 150).
        Assert.Equal(new Rect(400, 150, 200, 200), child.GetScreenRect());

        // Mirrored: the rect flips about the pivot but keeps a positive size.
        parent.Transform.LocalScale = new Vector3(-1, 1, 1);
        // The parent's pivot is its left edge at x = 100, so mirroring makes it reach from there
        // to -300.
        Assert.Equal(new Rect(-300, 50, 400, 200), parent.GetScreenRect());
    }

    [Fact]
    public void Corners_run_clockwise_from_the_top_left()
    {
        var ui = new UiFixture();
        var rect = ui.Ui.Group(ui.Canvas, "r", Placement.At(Alignment.TopLeft, 40, 20, 10, 5));
        Span<Vector2> corners = stackalloc Vector2[4];
        rect.GetScreenCorners(corners);
        Assert.Equal([new(10, 5), new(50, 5), new(50, 25), new(10, 25)], corners.ToArray());
        // Four corners need room for four points; a shorter span is refused with an exception, not
        // partly filled.
        Assert.Throws<ArgumentException>(() => rect.GetScreenCorners(new Vector2[3]));
    }
}
