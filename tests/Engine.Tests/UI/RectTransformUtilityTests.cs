/*
 * Checks the helpers that convert points between screen and rect space, measure a child within
 * another rect, and fit an image to an aspect ratio. Local points count from the rect's pivot in
 * unscaled units, which is where the expected numbers come from.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

public class RectTransformUtilityTests
{
    [Fact]
    public void Screen_and_local_points_convert_both_ways_through_scale()
    {
        var ui = new UiFixture();
        var rect = ui.Ui.Group(ui.Canvas, "r", Placement.At(Alignment.TopLeft, 200f, 100f, 100f, 50f));
        rect.pivot = new Vector2(0f, 0f);
        rect.Transform.LocalScale = new Vector3(2f, 2f, 1f);

        Assert.True(RectTransformUtility.ScreenPointToLocalPointInRectangle(rect, new Vector2(140f, 70f), out var local));
        // The point is (40, 20) from the pivot at (100, 50), and the scale of 2 halves that.
        Assert.Equal(new Vector2(20f, 10f), local);
        Assert.Equal(new Vector2(140f, 70f), RectTransformUtility.LocalPointToScreenPoint(rect, local));
        Assert.Equal(new Vector2(100f, 50f), RectTransformUtility.PivotScreenPoint(rect));
        Assert.Equal(new Vector2(3f, -4f), RectTransformUtility.ToYUp(new Vector2(3f, 4f)));
    }

    [Fact]
    public void Child_bounds_are_given_in_the_other_rect_s_space()
    {
        var ui = new UiFixture();
        var root = ui.Ui.Group(ui.Canvas, "root", Placement.Center(400f, 400f));
        var child = ui.Ui.Group(root, "child", Placement.At(Alignment.TopLeft, 100f, 50f, 10f, 20f));
        ui.Ui.Group(child, "grandchild", Placement.At(Alignment.TopLeft, 300f, 10f));

        // The root's pivot is its centre, so its top-left corner is (-200, -200) and the child's
        // offset of (10, 20) leads to (-190, -180).
        Assert.Equal(new Rect(-190f, -180f, 100f, 50f), RectTransformUtility.CalculateRelativeRectBounds(root, child, includeChildren: false));
        // The grandchild is 300 wide but only 10 high, so it widens the bounds and leaves their
        // height alone.
        Assert.Equal(new Rect(-190f, -180f, 300f, 50f), RectTransformUtility.CalculateRelativeRectBounds(root, child));
    }

    [Fact]
    public void Preserve_aspect_draws_the_largest_centred_shape_of_the_ratio()
    {
        var image = new Image { preserveAspect = true, aspectRatio = 2f };
        // A square is limited by its width, giving 100 / 2 = 50 high with 25 left above and below;
        // the wide rect is limited by its height, giving 200 wide.
        Assert.Equal(new Rect(0f, 25f, 100f, 50f), image.DrawnRect(new Rect(0f, 0f, 100f, 100f)));
        Assert.Equal(new Rect(25f, 0f, 200f, 100f), image.DrawnRect(new Rect(0f, 0f, 250f, 100f)));
    }
}
