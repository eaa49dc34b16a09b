/*
 * Covers presses and releases too short to be seen as held at any frame read. Scripts built with
 * the WithinFrame steps replay through InputTimeline.Run for keys, clicks and touches, and each
 * gives its edges on one frame without a held frame. EdgeSource covers the opposite case, a key
 * held at both reads that was released and pressed again in between, where key edges and button
 * edges differ.
 */
using System.Numerics;
using Engine.Input;

namespace Engine.Tests.Input;

/// <summary>A press and a release that both fall between two frames still count: one frame is down and up.</summary>
public class InputTapTests
{
    [Fact]
    public void A_key_tapped_between_two_frames_is_down_and_up_on_one_frame_and_never_held()
    {
        var script = new ScriptedInput().TapWithinFrame(Key.Space, 2).TapWithinFrame(Key.Escape, 4);

        Assert.Equal("......", InputTimeline.Run(script, 6, i => i.GetKey(Key.Space)));
        Assert.Equal("..X...", InputTimeline.Run(script, 6, i => i.GetKeyDown(Key.Space)));
        Assert.Equal("..X...", InputTimeline.Run(script, 6, i => i.GetKeyUp(Key.Space)));
        // Space also drives the Jump button, so the button must show the same tap as the key: both
        // edges on frame 2 and no held frame.
        Assert.Equal("......", InputTimeline.Run(script, 6, i => i.GetButton("Jump")));
        Assert.Equal("..X...", InputTimeline.Run(script, 6, i => i.GetButtonDown("Jump")));
        Assert.Equal("..X...", InputTimeline.Run(script, 6, i => i.GetButtonUp("Jump")));
        Assert.Equal("....X.", InputTimeline.Run(script, 6, i => i.BackPressed));
    }

    [Fact]
    public void A_key_let_go_and_pressed_again_between_two_frames_goes_up_and_down_while_held()
    {
        var source = new EdgeSource();
        var input = new InputState();
        source.Held = true;
        // This first Update records Space as held, so the next one has a held read to compare
        // with.
        input.Update(source);
        // Held stays true while both edge flags are set, which describes a release and a new press
        // between the two reads.
        source.Pressed = source.Released = true;
        input.Update(source);

        Assert.True(input.GetKey(Key.Space));
        Assert.True(input.GetKeyDown(Key.Space));
        Assert.True(input.GetKeyUp(Key.Space));
        Assert.False(input.GetButtonDown("Jump"), "the jump button never was up at a read, so it did not go down");
        Assert.False(input.GetButtonUp("Jump"));
    }

    [Fact]
    public void A_click_between_two_frames_is_down_and_up_at_its_point()
    {
        var at = new Vector2(40f, 30f);
        var script = new ScriptedInput().ClickWithinFrame(at, 1);

        Assert.Equal("....", InputTimeline.Run(script, 4, i => i.PointerHeld));
        Assert.Equal(".X..", InputTimeline.Run(script, 4, i => i.PointerDown));
        Assert.Equal(".X..", InputTimeline.Run(script, 4, i => i.PointerUp));
        // The pointer stays where the click put it, so the position matches on frames 1 to 3
        // although the click lasts one frame.
        Assert.Equal(".XXX", InputTimeline.Run(script, 4, i => i.PointerPosition == at));
    }

    [Fact]
    public void A_touch_between_two_frames_is_listed_once_as_ended()
    {
        var at = new Vector2(5f, 6f);
        var script = new ScriptedInput().TouchWithinFrame(3, at, 1);

        // The touch has to arrive with Ended already true, as no later frame lists it again to
        // report its end.
        Assert.Equal(".X..", InputTimeline.Run(script, 4, i => i.Touches.Length == 1 && i.Touches[0] == new Touch(3, at, Ended: true)));
        Assert.Equal("X.XX", InputTimeline.Run(script, 4, i => i.Touches.IsEmpty));
    }

    /// <summary>
    /// A source whose held, pressed and released answers for Space are set independently, so a test
    /// can state a mix such as held with both edges. The flags keep their values across Update
    /// calls until the test changes them.
    /// </summary>
    private sealed class EdgeSource : IInputSource
    {
        public bool Held { get; set; }

        public bool Pressed { get; set; }

        public bool Released { get; set; }

        public Vector2 PointerPosition => Vector2.Zero;

        public ReadOnlySpan<Touch> Touches => ReadOnlySpan<Touch>.Empty;

        public bool IsKeyHeld(Key key) => key == Key.Space && Held;

        public bool WasKeyPressed(Key key) => key == Key.Space && Pressed;

        public bool WasKeyReleased(Key key) => key == Key.Space && Released;

        public bool IsPointerHeld(PointerButton button) => false;
    }
}
