/*
 * Checks how InputState turns the held state of a source into held, down and up answers for named
 * buttons and keys. Several tests script a key as a string with one character per frame and
 * compare it with the string InputTimeline.Run records; the others set a ManualInput by hand and
 * call Update themselves. Queries answer for the latest Update, so a source has to be changed
 * before that call and asked about after it.
 */
using Engine.Input;

namespace Engine.Tests.Input;

public class InputButtonTests
{
    [Fact]
    public void Jump_goes_down_held_and_up_across_frames()
    {
        var script = new ScriptedInput().Holds(Key.Space, ".XXX..X...");

        // Run rewinds the script to frame 0 and starts a new InputState, so one script serves
        // three queries with no edges carried over.
        Assert.Equal(".XXX..X...", InputTimeline.Run(script, 10, i => i.GetButton("Jump")));
        Assert.Equal(".X....X...", InputTimeline.Run(script, 10, i => i.GetButtonDown("Jump")));
        // Up falls on the first frame after a hold: the holds end on frames 3 and 6, so up shows
        // on 4 and 7.
        Assert.Equal("....X..X..", InputTimeline.Run(script, 10, i => i.GetButtonUp("Jump")));
    }

    [Fact]
    public void Space_and_gamepad_south_together_make_one_press()
    {
        // frame:  0123456
        // space:  .XXX...
        // south:  ..XXXX.
        // held:   .XXXXX.
        var source = new ManualInput();
        var input = new InputState();
        var space = ".XXX...";
        var south = "..XXXX.";
        var held = "";
        var down = "";
        var up = "";
        for (var f = 0; f < space.Length; f++)
        {
            source.SetKey(Key.Space, space[f] == 'X');
            source.IsGamepadSouthHeld = south[f] == 'X';
            // Both devices are set before the single Update of the frame, because an edge is a
            // change between one Update and the next.
            input.Update(source);
            held += input.GetButton("Jump") ? 'X' : '.';
            down += input.GetButtonDown("Jump") ? 'X' : '.';
            up += input.GetButtonUp("Jump") ? 'X' : '.';
        }

        Assert.Equal(".XXXXX.", held);
        // South going down on frame 2 adds no second down, and space going up on frame 4 gives no
        // up, since the other device still holds the button.
        Assert.Equal(".X.....", down);
        Assert.Equal("......X", up);
    }

    [Fact]
    public void Keys_report_their_own_edges()
    {
        var script = new ScriptedInput().Holds(Key.F2, "..XX.X");

        Assert.Equal("..XX.X", InputTimeline.Run(script, 6, i => i.GetKey(Key.F2)));
        Assert.Equal("..X..X", InputTimeline.Run(script, 6, i => i.GetKeyDown(Key.F2)));
        Assert.Equal("....X.", InputTimeline.Run(script, 6, i => i.GetKeyUp(Key.F2)));
        Assert.Equal("......", InputTimeline.Run(script, 6, i => i.GetKey(Key.F3)));
    }

    [Fact]
    public void Back_is_pressed_only_on_the_frame_escape_goes_down()
    {
        var script = new ScriptedInput().Holds(Key.Escape, ".XXXX..X.");

        Assert.Equal(".X.....X.", InputTimeline.Run(script, 9, i => i.BackPressed));
    }

    [Fact]
    public void A_key_held_on_the_first_frame_counts_as_going_down()
    {
        var source = new ManualInput();
        source.SetKey(Key.Enter, true);
        var input = new InputState();

        // No Update came before this one, so the key counts as having been up.
        input.Update(source);

        Assert.True(input.GetKeyDown(Key.Enter));
    }

    /// <summary>
    /// The lower-case "jump" shows that names are matched by case.
    /// </summary>
    [Theory]
    [InlineData("jump")]
    [InlineData("Fire1")]
    [InlineData("")]
    public void Unknown_button_names_throw_naming_the_name(string name)
    {
        var input = new InputState();
        input.Update(new ManualInput());

        foreach (var query in new Func<string, bool>[] { input.GetButton, input.GetButtonDown, input.GetButtonUp })
        {
            var error = Assert.Throws<ArgumentException>(() => query(name));
            Assert.Contains($"\"{name}\"", error.Message);
        }
    }

    [Fact]
    public void Undefined_keys_throw()
    {
        var input = new InputState();
        input.Update(new ManualInput());

        // The casts make values that name no key, one above the defined range and one below it.
        Assert.Throws<ArgumentOutOfRangeException>(() => input.GetKey((Key)999));
        Assert.Throws<ArgumentOutOfRangeException>(() => input.GetKeyDown((Key)(-1)));
    }
}
