/*
 * Checks that a scroll view turns positions, drags and scrollbar changes into content offsets, and
 * that the screen info follows the renderer. The scroll tests share Setup and its 600 hidden
 * units: position 1 puts the content at y = 0 and position 0 puts it at y = -600. Positions set in
 * code apply at once, while pointer input and updates to the scrollbar are checked after a step.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public class ScrollRectTests
{
    /// <summary>A 400x300 view over a 400x900 content: 600 units hidden vertically, none horizontally.</summary>
    private static (UiFixture Ui, ScrollRect Scroll, RectTransform Content) Setup()
    {
        var ui = new UiFixture();
        var view = ui.Ui.Group(ui.Canvas, "view", Placement.Center(400f, 300f));
        var content = ui.Box(view, "content", Placement.At(Alignment.TopLeft, 400f, 900f)).rectTransform;
        // Inertia is off so that the content moves only as far as the test drags it, which keeps
        // the expected offsets exact.
        var scroll = view.SceneObject.AddComponent(new ScrollRect { content = content, inertia = false });
        return (ui, scroll, content);
    }

    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0f, -600f)]
    [InlineData(0.25f, -450f)]
    public void The_vertical_position_is_one_at_the_top_and_zero_at_the_bottom(float position, float contentY)
    {
        var (_, scroll, content) = Setup();
        scroll.verticalNormalizedPosition = position;
        Assert.Equal(contentY, content.anchoredPosition.Y, 3);
        Assert.Equal(position, scroll.verticalNormalizedPosition, 3);
        // With nothing hidden horizontally there is no range to divide by, and the position reads
        // 0.
        Assert.Equal(0f, scroll.horizontalNormalizedPosition);
    }

    [Fact]
    public void Dragging_moves_the_content_and_clamping_keeps_its_edges_outside_the_view()
    {
        var (ui, scroll, content) = Setup();
        var input = ui.UseManualInput();
        input.PointerPosition = UiFixture.ScreenCentre;
        // Each pointer change gets a step of its own: hover, press, pass the threshold, drag.
        // Merging two of them would change where the drag starts.
        ui.Sim.Step();
        input.PointerHeld = true;
        ui.Sim.Step();
        // The drag begins once past the threshold, from where the pointer is then.
        input.PointerPosition = UiFixture.ScreenCentre - new Vector2(0f, 20f);
        ui.Sim.Step();
        input.PointerPosition = UiFixture.ScreenCentre - new Vector2(0f, 120f);
        ui.Sim.Step();
        // Only the 100 px after the drag began count; the first 20 px went into passing the
        // threshold.
        Assert.Equal(-100f, content.anchoredPosition.Y, 3);

        input.PointerPosition = UiFixture.ScreenCentre + new Vector2(0f, 300f);
        ui.Sim.Step();
        // Moving 420 px back down from -100 would put the content at 320, leaving a gap above it,
        // so it is clamped to 0.
        Assert.Equal(0f, content.anchoredPosition.Y, 3);
        Assert.Equal(1f, scroll.verticalNormalizedPosition, 3);
    }

    [Fact]
    public void A_scrollbar_follows_the_position_and_moves_it_when_changed()
    {
        var (ui, scroll, content) = Setup();
        var bar = ui.Box(ui.Canvas, "bar", Placement.At(Alignment.MiddleRight, 20f, 300f)).SceneObject.AddComponent(new Scrollbar());
        scroll.verticalScrollbar = bar;
        ui.Sim.Step();
        Assert.Equal(1f, bar.value, 3);
        // The handle's size is the visible share of the content: 300 of 900.
        Assert.Equal(300f / 900f, bar.size, 3);

        bar.value = 0f;
        // No step is needed in this direction: setting the bar's value moves the content straight
        // away.
        Assert.Equal(-600f, content.anchoredPosition.Y, 3);
        scroll.verticalNormalizedPosition = 0.5f;
        ui.Sim.Step();
        Assert.Equal(0.5f, bar.value, 3);
    }

    [Fact]
    public void The_screen_reports_its_size_orientation_and_safe_area()
    {
        var ui = new UiFixture();
        ui.Sim.Renderer = new Engine.Rendering.RecordingRenderer(720, 1280);
        // The step comes before the reads because it runs a frame with the new renderer, whose
        // size the screen info then reports.
        ui.Sim.Step();
        var screen = ScreenInfo.For(ui.Runtime);
        Assert.Equal(new Vector2(720f, 1280f), screen.size);
        Assert.Equal(ScreenOrientation.Portrait, screen.orientation);
        Assert.Equal(new Engine.Rendering.Rect(0f, 0f, 720f, 1280f), screen.safeArea);
        // A safe area set by hand replaces the full-screen default until ClearSafeArea is called.
        screen.safeArea = new Engine.Rendering.Rect(0f, 40f, 720f, 1200f);
        Assert.Equal(40f, screen.safeArea.Y);
        screen.ClearSafeArea();
        Assert.Equal(0f, screen.safeArea.Y);
    }
}
