/*
 * Checks ScriptedInput as a replayable log of steps: what it reports per frame, how overlapping
 * steps combine, and which steps and frames it refuses. Script builds the shared example and
 * Replay drives it through an InputState into a text log, one line per frame. Other tests read the
 * script directly or go through InputTimeline.Run.
 */
using System.Numerics;
using System.Text;
using Engine.Input;

namespace Engine.Tests.Input;

public class ScriptedInputTests
{
    /// <summary>
    /// Gives a new script on each call, since a script carries its current frame. Right and Left
    /// overlap on frames 4 and 5, where the horizontal axis cancels to 0.
    /// </summary>
    private static ScriptedInput Script() => new ScriptedInput()
        .Hold(Key.Right, 0, 5)
        .Press(Key.Space, 3)
        .Hold(Key.Left, 4, 6)
        .Tap(new Vector2(100, 50), 7)
        .PointerDrag(new Vector2(0, 0), new Vector2(40, 20), 9, 13);

    private static string Replay(ScriptedInput script, int frames)
    {
        var input = new InputState();
        var log = new StringBuilder();
        for (var f = 0; f < frames; f++)
        {
            script.Frame = f;
            input.Update(script);
            // Down is tested before held because both are true on the first frame of a press.
            log.Append($"{f}: h={input.GetAxis("Horizontal")} jump={(input.GetButtonDown("Jump") ? "down" : "-")} " +
                $"pointer={(input.PointerDown ? "down" : input.PointerHeld ? "held" : input.PointerUp ? "up" : "-")} " +
                $"at={input.PointerPosition.X},{input.PointerPosition.Y}\n");
        }

        return log.ToString();
    }

    [Fact]
    public void A_script_replays_exactly()
    {
        // The drag spans four steps from frame 9 to 13, so frame 10 is a quarter of the way: 40/4
        // = 10 and 20/4 = 5. Before the first press the pointer rests at -1,-1.
        const string expected =
            "0: h=1 jump=- pointer=- at=-1,-1\n" +
            "1: h=1 jump=- pointer=- at=-1,-1\n" +
            "2: h=1 jump=- pointer=- at=-1,-1\n" +
            "3: h=1 jump=down pointer=- at=-1,-1\n" +
            "4: h=0 jump=- pointer=- at=-1,-1\n" +
            "5: h=0 jump=- pointer=- at=-1,-1\n" +
            "6: h=-1 jump=- pointer=- at=-1,-1\n" +
            "7: h=0 jump=- pointer=down at=100,50\n" +
            "8: h=0 jump=- pointer=up at=100,50\n" +
            "9: h=0 jump=- pointer=down at=0,0\n" +
            "10: h=0 jump=- pointer=held at=10,5\n" +
            "11: h=0 jump=- pointer=held at=20,10\n" +
            "12: h=0 jump=- pointer=held at=30,15\n" +
            "13: h=0 jump=- pointer=held at=40,20\n" +
            "14: h=0 jump=- pointer=up at=40,20\n" +
            "15: h=0 jump=- pointer=- at=40,20\n";

        Assert.Equal(expected, Replay(Script(), 16));
        Assert.Equal(expected, Replay(Script(), 16));
    }

    [Fact]
    public void Advancing_and_setting_the_frame_read_the_same()
    {
        var advanced = Script();
        var jumped = Script();
        for (var f = 0; f < 16; f++)
        {
            // Jumping to the mirrored frame first makes the next line seek backwards for f up to 7
            // (8 to 7) and forwards from f = 8 (7 to 8).
            jumped.Frame = 15 - f;
            jumped.Frame = f;
            Assert.Equal(advanced.IsKeyHeld(Key.Right), jumped.IsKeyHeld(Key.Right));
            Assert.Equal(advanced.IsPointerHeld(PointerButton.Primary), jumped.IsPointerHeld(PointerButton.Primary));
            Assert.Equal(advanced.PointerPosition, jumped.PointerPosition);
            advanced.Advance();
        }
    }

    [Fact]
    public void Overlapping_presses_place_the_pointer_by_the_latest_start()
    {
        var script = new ScriptedInput()
            .PointerDrag(new Vector2(0, 0), new Vector2(80, 0), 0, 8)
            .Tap(new Vector2(7, 7), 5);

        script.Frame = 5;
        // The drag alone would give 80 * 5/8 = 50 here, but the tap started later and wins.
        Assert.Equal(new Vector2(7, 7), script.PointerPosition);
        script.Frame = 6;
        // The tap is over and the drag still runs, so the position returns to it: 80 * 6/8 = 60.
        Assert.Equal(new Vector2(60, 0), script.PointerPosition);
        script.Frame = 20;
        // Both steps are over; the drag ended last, on frame 8, so its end point stays.
        Assert.Equal(new Vector2(80, 0), script.PointerPosition);
        Assert.False(script.IsPointerHeld(PointerButton.Primary));
    }

    [Fact]
    public void A_script_is_data_that_can_be_built_from_steps()
    {
        var steps = new[] { ScriptedStep.HoldKey(Key.W, 2, 3), ScriptedStep.PressPointer(Vector2.One, Vector2.One, 1, 1) };
        var script = new ScriptedInput(steps);

        Assert.Equal(steps, script.Steps);
        Assert.Equal(3, script.LastFrame);
        Assert.Equal("..XX", InputTimeline.Run(script, 4, i => i.GetAxis("Vertical") == 1f));
        // An empty script gives -1, which keeps it apart from a script whose last step ends on
        // frame 0.
        Assert.Equal(-1, new ScriptedInput().LastFrame);
    }

    /// <summary>
    /// The first case starts before frame 0 and the second ends before it starts.
    /// </summary>
    [Theory]
    [InlineData(-1, 2)]
    [InlineData(5, 4)]
    public void Steps_with_bad_frames_are_refused(int from, int to)
    {
        var script = new ScriptedInput();

        Assert.Throws<ArgumentException>(() => script.Hold(Key.A, from, to));
        Assert.Throws<ArgumentException>(() => script.PointerDrag(Vector2.Zero, Vector2.One, from, to));
        // A refused step must leave nothing behind in the script.
        Assert.Empty(script.Steps);
    }

    [Fact]
    public void Misuse_is_refused()
    {
        var script = new ScriptedInput();

        Assert.Throws<ArgumentException>(() => script.Hold(Key.None, 0, 1));
        Assert.Throws<ArgumentException>(() => script.Press((Key)999, 0));
        // Assert.Throws wants the exact type, so a bad frame gives ArgumentOutOfRangeException
        // while the bad keys above give plain ArgumentException.
        Assert.Throws<ArgumentOutOfRangeException>(() => script.Frame = -1);
    }
}
