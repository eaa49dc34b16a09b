/*
 * Asserts that a UI screen allocates no managed memory on the test's thread once warmed up. Each
 * test builds the example screen, repeats a cycle of simulation steps as warm-up, then reads the
 * thread's allocation counter before and after further cycles. One cycles pointer input over a
 * screen with added widgets, the other hides and shows the canvas.
 */
using System.Numerics;
using Engine.Input;
using Engine.Rendering;
using Engine.Tests.Runtime;
using Engine.UI;

namespace Engine.Tests.UI;

public class UiAllocationTests
{
    [Fact]
    public void Steady_state_frames_of_a_screen_allocate_nothing()
    {
        var (runtime, sim) = TestRuntime.Create();
        var input = new ManualInput();
        runtime.InputSource = input;
        var clicks = 0;
        var ui = new UiBuilder(runtime);
        var screen = new ExampleScreen(ui, () => clicks++, () => { });
        var column = ui.Column(screen.Window, "List", Placement.Stretch(40, 104, 40, 120));
        column.controlChildHeight = true;
        ui.Label(column, "Note", "A <color=#ffcc00>wrapped</color> note inside a column that lays out each frame.", Placement.Fill());
        ui.Toggle(column, "Sound", "Sound", Placement.Center(0, 40), isOn: true);
        var bar = ui.Image(screen.Window, "Bar", Placement.TopBand(8, top: 96, left: 40, right: 40), Color.White, 4f);
        bar.fillAmount = 0.4f;
        runtime.CreateObject("Ring", screen.Window.Transform).AddComponent(new Shape { shape = ShapeKind.Ring, fillAmount = 0.7f });
        var resume = screen.Resume.rectTransform.GetScreenRect().Center;
        // Four frames make one click: the pointer rests on Resume, presses, releases, then moves
        // 400 px right, off the button.
        void Frame(int f)
        {
            input.PointerPosition = f % 4 < 3 ? resume : resume + new Vector2(400, 0);
            input.PointerHeld = f % 4 == 1;
            sim.Step();
        }

        // A long warm-up: frames measured while the runtime is still settling its code count stray bytes.
        for (var f = 0; f < 400; f++)
            Frame(f);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var f = 0; f < 400; f++)
            Frame(f);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Bytes are counted for this thread only, so work on other threads does not show here.
        Assert.Equal(0, allocated);
        // Warm-up and measured frames make 800, one click per four, so the measured frames did
        // handle real input.
        Assert.Equal(200, clicks);
    }

    [Fact]
    public void Hiding_and_showing_a_canvas_again_allocates_nothing()
    {
        var (runtime, sim) = TestRuntime.Create();
        var ui = new UiBuilder(runtime);
        var screen = new ExampleScreen(ui, () => { }, () => { });
        var canvas = screen.Window.GetComponentInParent<Canvas>()!;
        // A step follows each change, so the hidden and the shown state both go through a frame;
        // without the first, the canvas would be back on before a frame saw it off.
        void Toggle()
        {
            canvas.SceneObject.SetActive(false);
            sim.Step();
            canvas.SceneObject.SetActive(true);
            sim.Step();
        }

        for (var i = 0; i < 200; i++)
            Toggle();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 50; i++)
            Toggle();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Each cycle ends with the canvas shown, so it must be active here.
        Assert.True(canvas.IsActiveAndEnabled);
    }
}
