/*
 * Tests buttons, toggles and the event behind clicks, mostly by feeding pointer input through the
 * full UI. Scripted input is queued for given frames before the simulation is stepped, while the
 * tint test sets a manual pointer between steps. A click needs a press and a release that both
 * land on a button which is interactable and not covered. Positions are in window pixels and the
 * controls sit in the middle of the screen, so one shared point hits them.
 */
using System.Numerics;
using Engine.Input;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

public class ButtonTests
{
    private static readonly Vector2 OnButton = UiFixture.ScreenCentre;
    private static readonly Vector2 OffButton = new(20, 20);

    /// <summary>
    /// Keyed by name because attribute arguments can hold strings but not delegates. Each entry
    /// runs before the first step: it queues input and may change the button or its surroundings.
    /// The numbers passed to the script are frames.
    /// </summary>
    private static readonly Dictionary<string, Action<UiFixture, Button, ScriptedInput>> Scenarios = new()
    {
        ["tapped"] = (_, _, s) => s.Tap(OnButton, 1),
        ["held a while, wobbling on it"] = (_, _, s) => s.PointerDrag(OnButton, OnButton + new Vector2(30, 5), 1, 5),
        ["two taps"] = (_, _, s) => s.Tap(OnButton, 1).Tap(OnButton, 4),
        ["clicked and released between two frames"] = (_, _, s) => s.ClickWithinFrame(OnButton, 1),
        ["clicked between two frames on two frames running"] = (_, _, s) => s.ClickWithinFrame(OnButton, 1).ClickWithinFrame(OnButton, 2),
        ["touched and lifted between two frames"] = (_, _, s) => s.TouchWithinFrame(4, OnButton, 1),
        ["clicked between two frames off it"] = (_, _, s) => s.ClickWithinFrame(OffButton, 1),
        ["dragged off before release"] = (_, _, s) => s.PointerDrag(OnButton, OffButton, 1, 5),
        ["pressed off, released on it"] = (_, _, s) => s.PointerDrag(OffButton, OnButton, 1, 5),
        ["not interactable"] = (_, b, s) =>
        {
            b.interactable = false;
            s.Tap(OnButton, 1);
        },
        ["under a group that is not interactable"] = (ui, _, s) =>
        {
            // The group is placed on the canvas object, an ancestor of the button, so the setting
            // has to reach the button through the hierarchy.
            ui.Canvas.SceneObject.AddComponent(new CanvasGroup { interactable = false });
            s.Tap(OnButton, 1);
        },
        ["covered by a panel"] = (ui, _, s) =>
        {
            // The panel is created after the button, which makes it a later sibling that lies on
            // top and takes the pointer.
            ui.Ui.Panel(ui.Canvas, "cover", Placement.Fill());
            s.Tap(OnButton, 1);
        },
        ["covered by a panel that lets the pointer through"] = (ui, _, s) =>
        {
            ui.Ui.Panel(ui.Canvas, "cover", Placement.Fill()).SceneObject.AddComponent(new CanvasGroup { blocksRaycasts = false });
            s.Tap(OnButton, 1);
        },
        ["made not interactable while held"] = (ui, b, s) =>
        {
            s.PointerDrag(OnButton, OnButton, 1, 3);
            // The button is still interactable when the press starts. The flag is cleared in the
            // update of frame 3, the last frame given to the drag, and the click must then be
            // refused although the pointer never left.
            ui.Runtime.CreateObject("game").AddComponent(new OnFrame(3, () => b.interactable = false));
        },
    };

    [Theory]
    [InlineData("tapped", 1)]
    [InlineData("held a while, wobbling on it", 1)]
    [InlineData("two taps", 2)]
    [InlineData("clicked and released between two frames", 1)]
    [InlineData("clicked between two frames on two frames running", 2)]
    [InlineData("touched and lifted between two frames", 1)]
    [InlineData("clicked between two frames off it", 0)]
    [InlineData("dragged off before release", 0)]
    [InlineData("pressed off, released on it", 0)]
    [InlineData("not interactable", 0)]
    [InlineData("under a group that is not interactable", 0)]
    [InlineData("covered by a panel", 0)]
    [InlineData("covered by a panel that lets the pointer through", 1)]
    [InlineData("made not interactable while held", 0)]
    public void Click_fires_once_for_a_press_and_release_on_the_button(string scenario, int expectedClicks)
    {
        var ui = new UiFixture();
        var script = ui.UseScript();
        var clicks = 0;
        var button = ui.Ui.Button(ui.Canvas, "Play", "Play", Placement.Center(200, 60), () => clicks++);
        Scenarios[scenario](ui, button, script);

        // The last scripted frame is 5, so ten steps leave room for late clicks to show up as a
        // wrong count.
        ui.Sim.Step(10);

        Assert.Equal(expectedClicks, clicks);
    }

    [Fact]
    public void Clicks_are_found_in_window_pixels_on_a_scaled_canvas()
    {
        var ui = new UiFixture();
        var script = ui.UseScript();
        var clicks = 0;
        ui.Ui.Button(ui.Canvas, "Play", "Play", Placement.Center(200, 60), () => clicks++);
        // A window of twice the size scales the canvas by 2, so the button covers 400 by 120
        // pixels around (1280, 720). The first tap, at the old centre of (640, 360), now misses;
        // the second, at double that point, hits.
        ui.Sim.Renderer = new NullRenderer(2560, 1440);

        script.Tap(OnButton, 2).Tap(OnButton * 2, 5);
        ui.Sim.Step(4);
        Assert.Equal(0, clicks);
        ui.Sim.Step(3);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void States_tint_the_target_graphic()
    {
        var ui = new UiFixture();
        var input = ui.UseManualInput();
        var button = ui.Ui.Button(ui.Canvas, "Play", "Play", Placement.Center(200, 60));
        var theme = ui.Ui.theme;
        // The local function reads both values anew at each call, so state and tint are compared
        // as they stand after the latest step.
        var background = (Image)button.targetGraphic!;
        (SelectionState, Color) Seen() => (button.currentState, background.tint);

        ui.Sim.Step();
        Assert.Equal((SelectionState.Normal, theme.normalTint), Seen());
        input.PointerPosition = OnButton;
        ui.Sim.Step();
        Assert.Equal((SelectionState.Highlighted, theme.highlightedTint), Seen());
        input.PointerHeld = true;
        ui.Sim.Step();
        Assert.Equal((SelectionState.Pressed, theme.pressedTint), Seen());
        // The pointer is still held down here, but a button shows as pressed only while the
        // pointer is over it.
        input.PointerPosition = OffButton;
        ui.Sim.Step();
        Assert.Equal((SelectionState.Normal, theme.normalTint), Seen());
        input.PointerHeld = false;
        ui.Canvas.SceneObject.AddComponent(new CanvasGroup { interactable = false });
        ui.Sim.Step();
        Assert.Equal((SelectionState.Disabled, theme.disabledTint), Seen());
    }

    [Fact]
    public void Listeners_run_in_the_order_added_and_can_be_removed()
    {
        var onClick = new UiEvent();
        var calls = new List<string>();
        Action a = () => calls.Add("a");
        Action b = () => calls.Add("b");
        // The variable is assigned before the lambda is written so that the lambda can capture it
        // and pass its own delegate to RemoveListener.
        Action removesItself = null!;
        removesItself = () =>
        {
            calls.Add("once");
            onClick.RemoveListener(removesItself);
        };
        onClick.AddListener(a);
        onClick.AddListener(removesItself);
        onClick.AddListener(b);

        onClick.Invoke();
        onClick.Invoke();
        onClick.RemoveListener(a);
        onClick.Invoke();

        // The first call runs all three, since a listener that removes itself must not make the
        // next one be skipped. The second runs a and b, and the third b alone.
        Assert.Equal(["a", "once", "b", "a", "b", "b"], calls);
        Assert.Throws<ArgumentNullException>(() => onClick.AddListener(null!));
    }

    [Fact]
    public void Toggle_flips_on_click_and_reports_changes()
    {
        var ui = new UiFixture();
        var script = ui.UseScript();
        var seen = new List<bool>();
        // The starting value is not reported: the list holds just the one change after the first
        // tap.
        var toggle = ui.Ui.Toggle(ui.Canvas, "Music", "Music", Placement.Center(300, 40), isOn: true, seen.Add);
        var check = toggle.graphic!;
        Assert.True(check.Enabled);

        script.Tap(OnButton, 1).Tap(OnButton, 4);
        ui.Sim.Step(3);
        Assert.Equal([false], seen);
        Assert.False(check.Enabled);
        ui.Sim.Step(3);
        Assert.Equal([false, true], seen);

        // The silent setter changes the value and hides the check mark without reporting.
        // Assigning the same value through isOn afterwards is no change, so it reports nothing
        // either.
        toggle.SetIsOnWithoutNotify(false);
        toggle.isOn = false;
        Assert.Equal([false, true], seen);
        Assert.False(check.Enabled);
    }

    /// <summary>A game script that acts once, in the update of one frame (the first frame is 1).</summary>
    private sealed class OnFrame(int frame, Action action) : Engine.Runtime.Component
    {
        public override void OnUpdate()
        {
            // Comparing for equality, not for at least, is what keeps the action from running
            // again on later frames.
            if (Time.FrameCount == frame)
                action();
        }
    }
}
