/*
 * Checks which graphics lie under a screen point and in what order, and how an EventSystem comes
 * to exist and find its canvases. Most ordering tests start from Stack, a small scene with a
 * full-screen "back" and a centred "front", change one thing, and read the hit names from the top
 * down. The remaining tests build their own scenes for shape hits and for the EventSystem's
 * lifetime.
 */
using System.Numerics;
using Engine.Runtime;
using Engine.UI;

namespace Engine.Tests.UI;

public class RaycastTests
{
    private static readonly Vector2 Centre = UiFixture.ScreenCentre;

    /// <summary>Canvas "Canvas" (order 0): "back" fills the screen, "front" (200 x 200, centred) sits inside "holder" on top of it.</summary>
    private sealed class Stack
    {
        /// <summary>
        /// Creation order matters: siblings made later lie on top, so "holder" and its child cover
        /// "back". The Ui initializer has already run when this body starts.
        /// </summary>
        public Stack()
        {
            Back = Ui.Box(Ui.Canvas, "back", Placement.Fill());
            Holder = Ui.Ui.Group(Ui.Canvas, "holder", Placement.Fill());
            Front = Ui.Box(Holder, "front", Placement.Center(200, 200));
        }

        public UiFixture Ui { get; } = new();

        public Image Back { get; }

        public RectTransform Holder { get; }

        public Image Front { get; }

        /// <summary>
        /// Adds a second canvas whose 50 x 50 box covers the screen centre, so at that point only
        /// the canvas order decides which one wins.
        /// </summary>
        public void Overlay(int sortOrder)
        {
            var canvas = Ui.Ui.Canvas("Overlay", sortOrder);
            Ui.Box(canvas, "overlay", Placement.Center(50, 50));
        }
    }

    /// <summary>
    /// Keyed by name because attribute arguments can't hold delegates; each InlineData row passes a
    /// key that must match one here exactly, or the lookup throws.
    /// </summary>
    private static readonly Dictionary<string, Action<Stack>> Changes = new()
    {
        ["nothing"] = _ => { },
        ["front inactive"] = s => s.Front.SceneObject.SetActive(false),
        ["holder inactive"] = s => s.Holder.SceneObject.SetActive(false),
        ["front disabled"] = s => s.Front.Enabled = false,
        ["front not a raycast target"] = s => s.Front.raycastTarget = false,
        ["group lets raycasts through"] = s => s.Holder.SceneObject.AddComponent(new CanvasGroup { blocksRaycasts = false }),
        ["group not interactable still blocks"] = s => s.Holder.SceneObject.AddComponent(new CanvasGroup { interactable = false }),
        ["group disabled"] = s => s.Holder.SceneObject.AddComponent(new CanvasGroup { blocksRaycasts = false, Enabled = false }),
        ["front masked out"] = s =>
        {
            // The inset of 700 leaves the screen centre outside the holder, while "front" is
            // stretched 2000 units past it on each side. Its own rect therefore still covers the
            // centre, and only the RectMask can take the hit away.
            Placement.Stretch(0, 0, 700, 0).ApplyTo(s.Holder);
            s.Holder.SceneObject.AddComponent(new RectMask());
            Placement.Fill(-2000).ApplyTo(s.Front.rectTransform);
        },
        ["higher canvas on top"] = s => s.Overlay(5),
        ["lower canvas underneath"] = s => s.Overlay(-5),
        ["same order, later canvas on top"] = s => s.Overlay(0),
        ["front moved first among siblings"] = s => s.Holder.Transform.SetAsFirstSibling(),
    };

    /// <summary>
    /// Every row probes the screen centre, where the unchanged scene gives "front". A row that
    /// expects "front" shows that its change has no effect on hits: a disabled group, for example,
    /// is ignored although its blocksRaycasts is false. In the last row it is the holder that
    /// moves, which puts "back" above it together with its child.
    /// </summary>
    [Theory]
    [InlineData("nothing", "front")]
    [InlineData("front inactive", "back")]
    [InlineData("holder inactive", "back")]
    [InlineData("front disabled", "back")]
    [InlineData("front not a raycast target", "back")]
    [InlineData("group lets raycasts through", "back")]
    [InlineData("group not interactable still blocks", "front")]
    [InlineData("group disabled", "front")]
    [InlineData("front masked out", "back")]
    [InlineData("higher canvas on top", "overlay")]
    [InlineData("lower canvas underneath", "front")]
    [InlineData("same order, later canvas on top", "overlay")]
    [InlineData("front moved first among siblings", "back")]
    public void Top_most_raycast_target_wins(string change, string expectedTop)
    {
        var stack = new Stack();
        Changes[change](stack);

        Assert.Equal(expectedTop, stack.Ui.HitNames(Centre).First());
    }

    [Fact]
    public void RaycastAll_lists_every_hit_top_most_first()
    {
        var stack = new Stack();
        stack.Overlay(5);
        var label = stack.Ui.Ui.Label(stack.Front, "label", "hi", Placement.Fill());
        label.raycastTarget = true;

        Assert.Equal(["overlay", "label", "front", "back"], stack.Ui.HitNames(Centre));
        // Near the corner, only "back" is large enough to be hit; the next point lies left of the
        // canvas and hits nothing.
        Assert.Equal(["back"], stack.Ui.HitNames(new Vector2(5, 5)));
        Assert.Empty(stack.Ui.HitNames(new Vector2(-5, 5)));
    }

    [Fact]
    public void Hits_follow_the_canvas_scale_of_a_resized_window()
    {
        var stack = new Stack();
        // Lays the canvas out directly for the larger window, without a simulation step.
        stack.Ui.Canvas.UpdateLayout(new Engine.Rendering.NullRenderer(2560, 1440));

        Assert.Equal("front", stack.Ui.HitNames(Centre * 2).First());
        // The old centre is now only halfway to the new one, outside the scaled "front", so "back"
        // is hit there.
        Assert.Equal("back", stack.Ui.HitNames(Centre).First());
    }

    [Fact]
    public void A_circle_is_hit_only_inside_its_disc()
    {
        var ui = new UiFixture();
        var disc = ui.Runtime.CreateObject("disc", ui.Canvas.Transform).AddComponent(new Shape());
        Placement.At(Engine.UI.Alignment.TopLeft, 100, 100).ApplyTo(disc.rectTransform);

        // The box is 100 x 100 with its centre at (50, 50). This point is 45 from it, within the
        // radius of 50; (5, 5) is inside the box but about 64 away.
        Assert.Equal(["disc"], ui.HitNames(new Vector2(50, 95)));
        Assert.Empty(ui.HitNames(new Vector2(5, 5)));
    }

    [Fact]
    public void Only_one_event_system_may_be_live()
    {
        var ui = new UiFixture();
        Assert.Same(ui.Events, EventSystem.FindOrCreate(ui.Runtime));
        var second = ui.Runtime.CreateObject("second");
        var error = Assert.Throws<InvalidOperationException>(() => second.AddComponent(new EventSystem()));
        Assert.Contains("EventSystem", error.Message);
        // The refused component stays attached to its object, but it never becomes active.
        Assert.False(second.GetComponent<EventSystem>()!.IsActiveAndEnabled);
    }

    [Fact]
    public void Canvases_made_before_the_event_system_are_found_when_it_starts()
    {
        var (runtime, _) = Engine.Tests.Runtime.TestRuntime.Create();
        // The canvas must exist before FindOrCreate below; in the other order, this would no
        // longer test that a starting EventSystem picks up existing canvases.
        var canvas = runtime.CreateObject("early").AddComponent(new Canvas());
        var box = runtime.CreateObject("box", canvas.Transform).AddComponent(new Image());
        Placement.Fill().ApplyTo(box.rectTransform);

        var events = EventSystem.FindOrCreate(runtime);
        var results = new List<RaycastResult>();
        events.RaycastAll(UiFixture.ScreenCentre, results);

        Assert.Equal([box], results.Select(r => r.graphic));
        Assert.Same(canvas, results[0].canvas);
    }
}
