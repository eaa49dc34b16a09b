/*
 * Checks how presses from several pointers reach components, and how input modules and selectables
 * are tracked. The pointer tests set touches or mouse state on a manual input, step a frame so the
 * event system sees that state, and then read the journals of the probes on the boxes. The order
 * of states matters, because a press or release is the difference between one frame and the next.
 */
using System.Numerics;
using Engine.Input;
using Engine.Runtime;
using Engine.UI;

namespace Engine.Tests.UI;

public class MultiPointerTests
{
    /// <summary>
    /// Puts the pointer id in each entry, so a test can tell which finger or mouse caused an event.
    /// </summary>
    private sealed class IdProbe : Component, IPointerDownHandler, IPointerClickHandler, IInitializePotentialDragHandler, IDragHandler
    {
        public List<string> Journal { get; } = new();

        public void OnPointerDown(PointerEventData eventData) => Journal.Add($"down {eventData.pointerId}");

        public void OnPointerClick(PointerEventData eventData) => Journal.Add($"click {eventData.pointerId}");

        public void OnInitializePotentialDrag(PointerEventData eventData) => Journal.Add($"potential {eventData.pointerId}");

        public void OnDrag(PointerEventData eventData) => Journal.Add($"drag {eventData.pointerId}");
    }

    [Fact]
    public void Each_touch_is_a_pointer_of_its_own_and_the_mouse_waits_while_fingers_are_down()
    {
        var ui = new UiFixture();
        var input = ui.UseManualInput();
        var left = ui.Box(ui.Canvas, "left", Placement.At(Alignment.MiddleLeft, 200f, 200f)).SceneObject.AddComponent(new IdProbe());
        var right = ui.Box(ui.Canvas, "right", Placement.At(Alignment.MiddleRight, 200f, 200f)).SceneObject.AddComponent(new IdProbe());
        // The centres of the two 200 wide boxes on a 1280 x 720 screen: 100 from the left edge and
        // 100 from the right, halfway down.
        var l = new Vector2(100f, 360f);
        var r = new Vector2(1180f, 360f);

        input.SetTouches(new Touch(3, l));
        ui.Sim.Step();
        input.SetTouches(new Touch(3, l), new Touch(8, r));
        // The mouse is held over the right box while fingers are down. If it were processed too,
        // that box would journal events with the id -1.
        input.PointerPosition = r;
        input.PointerHeld = true;
        ui.Sim.Step();
        input.SetTouches(new Touch(8, r));
        ui.Sim.Step();
        input.SetTouches();
        // Released before the frame in which the last finger is gone, so the mouse is not seen as
        // pressed once it takes part again.
        input.PointerHeld = false;
        ui.Sim.Step(2);

        // Potential drags are filtered out, since a probe that handles drags gets one with each
        // press; the next test covers them.
        Assert.Equal(["down 3", "click 3"], left.Journal.Where(j => !j.StartsWith("potential", StringComparison.Ordinal)));
        Assert.Equal(["down 8", "click 8"], right.Journal.Where(j => !j.StartsWith("potential", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_press_on_something_draggable_first_reports_a_potential_drag()
    {
        var ui = new UiFixture();
        var input = ui.UseManualInput();
        var probe = ui.Box(ui.Canvas, "box", Placement.Fill()).SceneObject.AddComponent(new IdProbe());
        input.PointerPosition = UiFixture.ScreenCentre;
        // A frame with the mouse over the box but not held comes first, so that the next one is a
        // fresh press.
        ui.Sim.Step();
        input.PointerHeld = true;
        ui.Sim.Step();

        Assert.Equal(["potential -1", "down -1"], probe.Journal);
    }

    private sealed class CountingModule : BaseInputModule
    {
        public int Processed { get; private set; }

        public override void Process() => Processed++;
    }

    [Fact]
    public void Input_modules_on_the_event_system_process_once_a_frame_and_selectables_are_listed_per_runtime()
    {
        var ui = new UiFixture();
        var module = ui.Events.SceneObject.AddComponent(new CountingModule());
        var button = ui.Ui.Button(ui.Canvas, "b", "B", Placement.Center(100f, 40f));
        ui.Sim.Step(3);
        Assert.Equal(3, module.Processed);

        // The list holds active selectables of the given runtime: switching the button's object
        // off empties it, and another fixture's runtime does not see it.
        Assert.Equal([button], Selectable.AllSelectables(ui.Runtime));
        button.SceneObject.SetActive(false);
        Assert.Empty(Selectable.AllSelectables(ui.Runtime));
        Assert.Empty(Selectable.AllSelectables(new UiFixture().Runtime));
    }
}
