/*
 * Checks UIScrollRect: the position that brings a child into focus, smooth and immediate focusing,
 * snapping, single-touch drags and scrollbar use. Setup builds a view over a grid of cells, each
 * as large as the view, so expected positions follow from the cell's offset. Positions are
 * normalized, with x running from 0 at the left to 1 at the right and y from 1 at the top to 0 at
 * the bottom. Drags and immediate focus act inside the call, while a smooth focus needs stepped
 * frames.
 */
using System.Numerics;
using Brindlecove.UI;
using Engine.UI;

namespace Game.Tests.UiFramework;

public sealed class UIScrollRectTests
{
    /// <summary>A 400x300 view over a 1200x900 content with a 3x3 grid of 400x300 cells (content pivot top-left).</summary>
    private static (UiWorld World, UIScrollRect Scroll, RectTransform Content, RectTransform[] Cells) Setup(Vector2? contentSize = null)
    {
        var world = new UiWorld();
        var view = world.Ui.Image(world.Canvas, "View", Placement.Center(400f, 300f), Engine.Rendering.Color.White);
        var size = contentSize ?? new Vector2(1200f, 900f);
        var content = world.Ui.Image(view, "Content", Placement.At(Alignment.TopLeft, size.X, size.Y), Engine.Rendering.Color.Black).rectTransform;
        var cells = new RectTransform[9];
        // The remainder gives the column and the quotient the row: cell 4 starts at (400, 300),
        // the middle of the grid, and cell 8 at (800, 600).
        for (var i = 0; i < 9; i++)
            cells[i] = world.Ui.Group(content, "Cell " + i, Placement.At(Alignment.TopLeft, 400f, 300f, (i % 3) * 400f, (i / 3) * 300f));
        var scroll = view.SceneObject.AddComponent(new UIScrollRect { content = content, inertia = false });
        return (world, scroll, content, cells);
    }

    /// <summary>
    /// The content can travel 1200 - 400 = 800 across and 900 - 300 = 600 down. Cell 4 gives 400 /
    /// 800 = 0.5 and 1 - 300 / 600 = 0.5; cell 2 gives 800 / 800 = 1 and stays at the top, 1. As
    /// cells match the view in size, the focus point does not alter these results.
    /// </summary>
    [Theory]
    [InlineData(UIScrollRect.EFocusPoint.TopLeft, 4, 0.5f, 0.5f)]
    [InlineData(UIScrollRect.EFocusPoint.TopLeft, 0, 0f, 1f)]
    [InlineData(UIScrollRect.EFocusPoint.BottomRight, 8, 1f, 0f)]
    [InlineData(UIScrollRect.EFocusPoint.MiddleCenter, 2, 1f, 1f)]
    [InlineData((UIScrollRect.EFocusPoint)42, 4, 0.5f, 0.5f)]
    public void Focus_brings_a_child_to_the_anchor_point_of_the_view(UIScrollRect.EFocusPoint point, int cell, float nx, float ny)
    {
        var (_, scroll, _, cells) = Setup();
        scroll.focusPoint = point;
        Assert.True(scroll.TryCalculateNormalizedPosition(cells[cell], out var position));
        Assert.Equal(nx, position.X, 3);
        Assert.Equal(ny, position.Y, 3);

        scroll.Focus(cells[cell], immediate: true);
        Assert.False(scroll.isFocusing);
        Assert.Equal(nx, scroll.normalizedPosition.X, 3);
        Assert.Equal(ny, scroll.normalizedPosition.Y, 3);
    }

    [Fact]
    public void A_content_no_larger_than_the_view_gives_the_middle()
    {
        // Content and view are the same size, so the travel is 0 and an offset divided by it has
        // no meaning; 0.5 on both axes is the expected answer.
        var (_, scroll, _, cells) = Setup(new Vector2(400f, 300f));
        Assert.True(scroll.TryCalculateNormalizedPosition(cells[0], out var position));
        Assert.Equal(new Vector2(0.5f, 0.5f), position);
    }

    [Fact]
    public void Focusing_on_a_non_child_warns_and_moves_nothing()
    {
        var (world, scroll, _, _) = Setup();
        // The stranger hangs under the canvas, not the content. Even a smooth focus must be
        // refused at once, with the object itself as the warning's context.
        var stranger = world.Ui.Group(world.Canvas, "Stranger", Placement.Fill());
        scroll.Focus(stranger, immediate: false);
        Assert.False(scroll.isFocusing);
        Assert.Contains(world.Runtime.Log.Lines,
            l => l.Text == "Scroll Rect: Trying to focus on non-child (Stranger)" && ReferenceEquals(l.Context, stranger));
    }

    [Fact]
    public void A_smooth_focus_steers_every_frame_and_snapping_skips_ignored_children()
    {
        var (world, scroll, _, cells) = Setup();
        scroll.focusPoint = UIScrollRect.EFocusPoint.TopLeft;
        scroll.Focus(cells[8], immediate: false);
        // At 1/32 s a frame this is 3.75 s, enough to arrive at cell 8. Focusing stays on after
        // arrival, so it is switched off below before the position is set by hand.
        world.Step(120);
        Assert.True(scroll.isFocusing);
        Assert.Equal(1f, scroll.normalizedPosition.X, 2);
        Assert.Equal(0f, scroll.normalizedPosition.Y, 2);

        scroll.isFocusing = false;
        scroll.normalizedPosition = new Vector2(0f, 1f);
        // Position (0, 1) is exactly where cell 0 sits, so it would be the closest child; once it
        // is ignored, the snap has to land elsewhere.
        cells[0].SceneObject.AddComponent(new UIScrollRectElementIgnore());
        Assert.True(scroll.TryFindClosestChild(out var snap));
        Assert.NotEqual(new Vector2(0f, 1f), snap);
    }

    [Fact]
    public void With_single_touch_a_second_finger_takes_over_and_the_first_is_ignored()
    {
        var (_, scroll, content, _) = Setup();
        scroll.forceSingleTouch = true;
        var first = new PointerEventData { pointerId = 1, position = new Vector2(640f, 360f) };
        var second = new PointerEventData { pointerId = 2, position = new Vector2(640f, 360f) };
        scroll.OnBeginDrag(first);
        scroll.OnBeginDrag(second);
        first.position = new Vector2(540f, 260f);
        scroll.OnDrag(first);
        Assert.Equal(Vector2.Zero, content.anchoredPosition);

        second.position = new Vector2(600f, 300f);
        scroll.OnDrag(second);
        // The first finger's move of (-100, -100) left the content alone. The second went from
        // (640, 360) to (600, 300), and the content follows by that same (-40, -60).
        Assert.Equal(new Vector2(-40f, -60f), content.anchoredPosition);
        Assert.Equal(2, scroll.pointerId);
        Assert.True(scroll.isDragging);
    }

    [Fact]
    public void Dragging_a_scrollbar_stops_focusing()
    {
        var (world, scroll, _, cells) = Setup();
        var bar = world.Ui.Image(world.Canvas, "Bar", Placement.At(Alignment.MiddleRight, 20f, 300f), Engine.Rendering.Color.White).SceneObject.AddComponent(new Scrollbar());
        scroll.verticalScrollbar = bar;
        // The bar is assigned after the scroll was enabled, so switching it off and on repeats the
        // enabling with the bar in place. The listener is then expected on the bar, though the
        // test never adds one.
        scroll.Enabled = false;
        scroll.Enabled = true;
        var listener = bar.GetComponent<UIScrollbarListener>()!;
        scroll.Focus(cells[8], immediate: false);

        listener.OnBeginDrag(new PointerEventData());
        // The smooth focus would steer in this frame; with the bar held it has to end instead.
        world.Step();
        Assert.False(scroll.isFocusing);
        listener.OnEndDrag(new PointerEventData());
        Assert.False(listener.IsUsed);
    }
}
