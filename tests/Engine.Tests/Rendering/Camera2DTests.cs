/*
 * Checks the mapping between world and screen space, where the world's y axis points up and the
 * screen's points down. The expected values come from the formula offset plus or minus (world -
 * target) * zoom, or are worked out by hand for a 1280 x 720 screen. Comparisons are exact, so the
 * inputs are numbers that floats hold without rounding.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class Camera2DTests
{
    public static TheoryData<Vector2, float, Vector2, Vector2> RoundTrips => new()
    {
        { new Vector2(0, 0), 32f, new Vector2(640, 360), new Vector2(0, 0) },
        { new Vector2(0, 0), 32f, new Vector2(640, 360), new Vector2(2.5f, -1.25f) },
        { new Vector2(10, 5), 16f, new Vector2(0, 0), new Vector2(-3, 7) },
        { new Vector2(-4, 100), 0.5f, new Vector2(100, 200), new Vector2(64, -32) },
    };

    [Theory]
    [MemberData(nameof(RoundTrips))]
    public void World_to_screen_and_back_is_the_same_point(Vector2 target, float zoom, Vector2 offset, Vector2 world)
    {
        // For target (10, 5), zoom 16, offset (0, 0) and world (-3, 7), the screen point is (-13 *
        // 16, -(2 * 16)) = (-208, -32).
        var camera = new Camera2D(target, zoom, offset);

        var screen = camera.WorldToScreen(world);

        Assert.Equal(world, camera.ScreenToWorld(screen));
        Assert.Equal(offset.X + ((world.X - target.X) * zoom), screen.X);
        Assert.Equal(offset.Y - ((world.Y - target.Y) * zoom), screen.Y);
    }

    [Fact]
    public void World_up_is_screen_up()
    {
        var camera = Camera2D.Centered(new Vector2(10, 5), 32f, 1280, 720);

        Assert.Equal(new Vector2(640, 360), camera.WorldToScreen(new Vector2(10, 5)));
        // One unit up at zoom 32 takes 32 from y: 360 - 32 = 328.
        Assert.Equal(new Vector2(640, 328), camera.WorldToScreen(new Vector2(10, 6)));
        Assert.Equal(new Vector2(672, 360), camera.WorldToScreen(new Vector2(11, 5)));
        Assert.Equal(new Vector2(10, 6), camera.ScreenToWorld(new Vector2(640, 328)));
    }

    [Fact]
    public void Visible_world_rect_spans_the_screen()
    {
        var camera = Camera2D.Centered(new Vector2(10, 5), 32f, 1280, 720);

        var visible = camera.VisibleWorldRect(1280, 720);

        // The size is 1280 / 32 by 720 / 32, so 40 x 22.5, and the minimum is the target less half
        // of that: 10 - 20 and 5 - 11.25.
        Assert.Equal(new Rect(-10f, -6.25f, 40f, 22.5f), visible);
        Assert.Equal(new Vector2(10, 5), visible.Center);
        // Because y is flipped, the world minimum lands at the bottom left of the screen, not at
        // its origin.
        Assert.Equal(new Vector2(0, 720), camera.WorldToScreen(visible.Min));
        Assert.Equal(new Vector2(1280, 0), camera.WorldToScreen(visible.Max));
    }

    /// <summary>
    /// NaN has its own row because it compares false with everything, so a plain test for zoom
    /// &lt;= 0 would let it through.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void A_zoom_that_is_not_positive_and_finite_is_refused(float zoom)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => new Camera2D(Vector2.Zero, zoom, Vector2.Zero));
    }

    [Theory]
    [InlineData(0f, 0f, 0.5f, 0.5f)]
    [InlineData(-20f, 11.25f, 0f, 0f)]
    [InlineData(20f, -11.25f, 1f, 1f)]
    [InlineData(10f, 0f, 0.75f, 0.5f)]
    public void A_viewport_point_is_the_screen_point_over_the_screen_size_top_left_at_zero(float x, float y, float vx, float vy)
    {
        // World (10, 0) lands on screen x = 640 + 10 * 32 = 960, and 960 / 1280 = 0.75.
        var camera = Camera2D.Centered(Vector2.Zero, 32f, 1280f, 720f);

        Assert.Equal(new Vector2(vx, vy), camera.WorldToViewport(new Vector2(x, y), new Vector2(1280f, 720f)));
    }
}
