/*
 * Checks the helpers that compute and set the normalised position which centres a cell in a scroll
 * view. Rig builds the view and its cells and steps the world once before anything is measured. A
 * vertical position of 1 is the top of the content and 0 the bottom.
 */
using System.Numerics;
using Engine.UI;
using Game.Tests.UiFramework;
using UIExtensions;

namespace Game.Tests.screens.layout;

/// <summary>The scroll helpers on a 400 x 300 view over a column of three 400 x 300 cells (or one, when nothing is hidden).</summary>
public sealed class ScrollHelperTests
{
    private static (ScrollRect Scroll, RectTransform[] Cells) Rig(int cells = 3)
    {
        var world = new UiWorld();
        var view = world.Ui.Image(world.Canvas, "View", Placement.Center(400f, 300f), Engine.Rendering.Color.White);
        var content = world.Ui.Group(view, "Content", Placement.At(Alignment.TopLeft, 400f, 300f * cells));
        var rects = new RectTransform[cells];
        for (var i = 0; i < cells; i++)
            rects[i] = world.Ui.Group(content, "Cell " + i, Placement.At(Alignment.TopLeft, 400f, 300f, 0f, i * 300f));
        // Inertia is off so that a position set by a helper is not carried further by leftover
        // movement.
        var scroll = view.SceneObject.AddComponent(new ScrollRect { content = content, inertia = false, horizontal = false });
        world.Step();
        return (scroll, rects);
    }

    [Theory]
    [InlineData(0, 1f)]
    [InlineData(1, 0.5f)]
    [InlineData(2, 0f)]
    public void Centring_a_cell_moves_the_position_by_its_distance_from_the_centre_over_the_hidden_content(int cell, float position)
    {
        var (scroll, cells) = Rig();
        Assert.Equal(1f, scroll.verticalNormalizedPosition, 3);
        // Three cells hide 900 - 300 = 600. Cell 1 starts 300 below the centre, so the position
        // falls by 300 / 600, from 1 to 0.5. The next line shows that calculating alone scrolls
        // nothing.
        Assert.Equal(new Vector2(0f, position), scroll.CalculateNormalizedScrollPositionForTarget(cells[cell]), new Vector2Comparer());
        Assert.Equal(1f, scroll.verticalNormalizedPosition, 3);
        scroll.ScrollToCeneter(cells[cell]);
        Assert.Equal(position, scroll.verticalNormalizedPosition, 3);

        // Already centred: no change.
        scroll.ScrollToCenter(cells[cell], vertical: true);
        Assert.Equal(position, scroll.verticalNormalizedPosition, 3);
    }

    [Fact]
    public void A_content_no_larger_than_the_view_moves_nothing_and_an_empty_source_has_an_all_zero_box()
    {
        var (scroll, cells) = Rig(cells: 1);
        // Nothing is hidden here (300 - 300), so the distance of 120 has no range to be divided by
        // and the result is 0.
        Assert.Equal(0f, scroll.NormalizeScrollDistance(1, 120f));
        scroll.ScrollToCeneter(cells[0]);
        // The range check also fails on NaN, which a division by the zero hidden height could
        // produce.
        Assert.InRange(scroll.verticalNormalizedPosition, 0f, 1f);
        Assert.Equal(default, ((RectTransform?)null).TransformBoundsTo(scroll.rectTransform));
    }

    private sealed class Vector2Comparer : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => MathF.Abs(a.X - b.X) < 1e-3f && MathF.Abs(a.Y - b.Y) < 1e-3f;

        /// <summary>
        /// Values that are equal within the tolerance must share a hash code, and a constant is the
        /// simple way to keep that rule.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
