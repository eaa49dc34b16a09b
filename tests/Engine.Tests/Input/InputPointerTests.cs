/*
 * Checks the pointer and touch side of InputState: edges of the primary button, edges of another
 * button, and the copying of positions and touches at Update. The first test replays a script
 * through InputTimeline.Run, while the other two change a ManualInput between Update calls and
 * look at what the state reports.
 */
using System.Numerics;
using Engine.Input;

namespace Engine.Tests.Input;

public class InputPointerTests
{
    [Fact]
    public void Pointer_edges_follow_the_primary_button()
    {
        // frame:  01234567
        // press:  ..XXX.X.
        var script = new ScriptedInput()
            .PointerDrag(new Vector2(10, 10), new Vector2(30, 10), 2, 4)
            .Tap(new Vector2(50, 60), 6);

        // The drag covers frames 2 to 4 with both ends included and the tap covers frame 6 alone,
        // so the ups fall on 5 and 7.
        Assert.Equal("..XXX.X.", InputTimeline.Run(script, 8, i => i.PointerHeld));
        Assert.Equal("..X...X.", InputTimeline.Run(script, 8, i => i.PointerDown));
        Assert.Equal(".....X.X", InputTimeline.Run(script, 8, i => i.PointerUp));
    }

    [Fact]
    public void Other_pointer_buttons_have_their_own_edges()
    {
        var source = new ManualInput();
        var input = new InputState();

        source.SetPointerButton(PointerButton.Secondary, true);
        input.Update(source);
        Assert.True(input.GetPointerDown(PointerButton.Secondary));
        // PointerDown and PointerUp speak for the primary button, so a secondary press must not
        // show in them.
        Assert.False(input.PointerDown);

        source.SetPointerButton(PointerButton.Secondary, false);
        input.Update(source);
        Assert.True(input.GetPointerUp(PointerButton.Secondary));
        Assert.False(input.PointerUp);
    }

    [Fact]
    public void Touches_are_a_snapshot_taken_at_update()
    {
        var source = new ManualInput { PointerPosition = new Vector2(5, 6) };
        source.SetTouches(new Touch(3, new Vector2(1, 2)), new Touch(7, new Vector2(3, 4)));
        var input = new InputState();

        input.Update(source);
        // The source changes after Update with no new Update, so the state must still give the old
        // touches and position below.
        source.SetTouches(new Touch(9, new Vector2(0, 0)));
        source.PointerPosition = Vector2.Zero;

        Assert.Equal([new Touch(3, new Vector2(1, 2)), new Touch(7, new Vector2(3, 4))], input.Touches.ToArray());
        Assert.Equal(new Vector2(5, 6), input.PointerPosition);

        input.Update(source);
        Assert.Equal([new Touch(9, Vector2.Zero)], input.Touches.ToArray());

        // Setting no touches checks that the next Update empties the list rather than keeping the
        // previous entry.
        source.SetTouches();
        input.Update(source);
        Assert.True(input.Touches.IsEmpty);
    }
}
