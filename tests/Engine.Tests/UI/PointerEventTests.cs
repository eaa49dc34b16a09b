/*
 * Drives simulated pointer input through a small UI and checks which components receive enter,
 * exit, down, up, click and drag events. Each test builds a canvas, sets the pointer by hand or
 * scripts it by frame number, then steps the simulation, since events are only raised during a
 * step. Probes write what they receive into a journal list, so the assertions cover the order of
 * events as well as their presence.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public class PointerEventTests
{
    [Fact]
    public void Events_go_to_the_nearest_handler_above_the_hit_and_click_needs_down_and_up_on_it()
    {
        var ui = new UiFixture();
        var input = ui.UseManualInput();
        var journal = new List<string>();
        // Placement.At takes the size before the offset, so the card covers x 100 to 300 and y 100
        // to 200, and the icon x 110 to 150 and y 110 to 150.
        var card = ui.Box(ui.Canvas, "card", Placement.At(Alignment.TopLeft, 200, 100, 100, 100));
        card.SceneObject.AddComponent(new PointerProbe { Journal = journal, Tag = "card" });
        ui.Box(card, "icon", Placement.At(Alignment.TopLeft, 40, 40, 10, 10));

        // One row is one simulation step, and hover and press state carry over from row to row, so
        // rows can't be reordered or removed on their own.
        var frames = new (Vector2 Position, bool Held, string Expect)[]
        {
            (new(120, 120), false, "card.enter"), // over the icon: the card is entered through its child
            (new(250, 150), false, ""),           // from the icon to the card itself: still inside the card
            (new(120, 120), true, "card.down"),   // pressed on the icon, taken by the card
            (new(250, 150), false, "card.up card.click"),
            (new(50, 50), false, "card.exit"),
            (new(250, 150), true, "card.enter card.down"),
            (new(50, 50), true, "card.exit"),     // dragged off while held
            (new(50, 50), false, "card.up"),      // released off the card: no click
        };

        foreach (var (position, held, expect) in frames)
        {
            // Cleared before each step so that a row sees only its own events; an empty
            // expectation then means that the step raised nothing.
            journal.Clear();
            input.PointerPosition = position;
            input.PointerHeld = held;
            ui.Sim.Step();
            Assert.Equal(expect, string.Join(' ', journal));
        }
    }

    [Fact]
    public void A_drag_cancels_the_click_and_releases_the_press_it_started_on()
    {
        var ui = new UiFixture();
        var script = ui.UseScript();
        var list = ui.Box(ui.Canvas, "list", Placement.Fill());
        var dragJournal = new List<string>();
        list.SceneObject.AddComponent(new DragProbe { Journal = dragJournal });
        var clicks = 0;
        var item = ui.Ui.Button(list, "item", "Item", Placement.Center(300, 80), () => clicks++);

        // frame:  0123456
        // press:  .XXXX..   moving 8 px a frame from the centre, past the 10 px threshold on frame 3
        script.PointerDrag(UiFixture.ScreenCentre, UiFixture.ScreenCentre + new Vector2(24, 0), 1, 4);
        // Runs frames 0 and 1, which stops just after the press and before any movement.
        ui.Sim.Step(2);
        Assert.Same(item.SceneObject, ui.Events.pressedObject);
        Assert.Equal(SelectionState.Pressed, item.currentState);

        ui.Sim.Step(5);
        // The offset is 8 on frame 2, still under the threshold, then 16 on frame 3 and 24 on
        // frame 4, so two drags of 8 are reported before the release.
        Assert.Equal(["begin", "drag 8", "drag 8", "end"], dragJournal);
        Assert.Equal(0, clicks);
        // The pointer ends 24 px from the centre of a button 300 wide, so it still hovers there.
        Assert.Equal(SelectionState.Highlighted, item.currentState);
        Assert.Null(ui.Events.pressedObject);
    }

    [Fact]
    public void Nothing_under_a_non_interactable_group_gets_events_but_it_still_blocks()
    {
        var ui = new UiFixture();
        var input = ui.UseManualInput();
        var journal = new List<string>();
        ui.Box(ui.Canvas, "back", Placement.Fill()).SceneObject.AddComponent(new PointerProbe { Journal = journal, Tag = "back" });
        var front = ui.Box(ui.Canvas, "front", Placement.Center(200, 200));
        front.SceneObject.AddComponent(new PointerProbe { Journal = journal, Tag = "front" });
        var group = front.SceneObject.AddComponent(new CanvasGroup { interactable = false });

        input.PointerPosition = UiFixture.ScreenCentre;
        input.PointerHeld = true;
        ui.Sim.Step();
        input.PointerHeld = false;
        ui.Sim.Step();
        // Empty for both tags: "front" is barred by its group, yet it still covers "back", which
        // therefore isn't even entered.
        Assert.Empty(journal);

        group.interactable = true;
        ui.Sim.Step();
        Assert.Equal(["front.enter"], journal);
    }

    [Fact]
    public void A_throwing_handler_is_logged_and_the_next_one_still_runs()
    {
        var ui = new UiFixture();
        // With rethrowing on, the handler's exception would leave Step and end the test before the
        // log could be read.
        ui.Runtime.RethrowExceptions = false;
        var script = ui.UseScript();
        var button = ui.Ui.Button(ui.Canvas, "b", "B", Placement.Center(200, 60), () => throw new InvalidOperationException("boom"));
        var journal = new List<string>();
        // Sits on the same object as the button, so one click has two handlers and the journal
        // shows whether the second still ran.
        button.SceneObject.AddComponent(new PointerProbe { Journal = journal });

        script.Tap(UiFixture.ScreenCentre, 1);
        ui.Sim.Step(3);

        Assert.Contains(ui.Runtime.Log.Lines, l => l.Text.Contains("IPointerClickHandler") && l.Text.Contains("boom"));
        Assert.Equal(["p.enter", "p.down", "p.up", "p.click"], journal);
    }
}
