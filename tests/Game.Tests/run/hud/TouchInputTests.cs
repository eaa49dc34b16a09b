/*
 * Exercises the HUD's stick and jump button by two routes. Some tests call the pointer handlers
 * directly with event data from At and Screen, and those effects show without a simulation step.
 * The others set touches or a held mouse on the harness pointer, where a press or move counts only
 * once Sim.Step has run, so the press needs its own step before the drag. Each test builds and
 * disposes its own HeroRoom, so changes to fields such as maxRadius stay within that test.
 */
using System.Numerics;
using Engine.Input;
using Engine.UI;
using Game.Tests.Support;
using Game.UI.Run;

namespace Game.Tests.hero.input;

/// <summary>The run's touch controls, on the room test's HUD.</summary>
public class TouchInputTests
{
    private static PointerEventData At(Vector2 screen) => new() { position = screen };

    /// <summary>
    /// Takes a point in the stick's local space with up positive and converts it before mapping it
    /// to the screen, so an offset of (0, -300) is a pull downwards and is expected to give an axis
    /// y of -1.
    /// </summary>
    private static Vector2 Screen(UIButtonJoystick stick, Vector2 localYUp) =>
        RectTransformUtility.LocalPointToScreenPoint(stick.rectTransform, RectTransformUtility.ToYUp(localYUp));

    /// <summary>
    /// With the radius at 100, a drag of 25 gives 25 / 100 = 0.25 and one of 300 is clamped to 1.
    /// The axis keeps 0.15 as it is, but the signed read turns it into 0 while 0.25 becomes 1, so
    /// the dead zone must end between those two.
    /// </summary>
    [Theory]
    [InlineData(15f, 0f, 0.15f, 0f, 0)]
    [InlineData(25f, 0f, 0.25f, 0f, 1)]
    [InlineData(-25f, 0f, -0.25f, 0f, -1)]
    [InlineData(300f, 0f, 1f, 0f, 1)]
    [InlineData(0f, -300f, 0f, -1f, 0)]
    public void A_drag_gives_an_axis_clamped_to_the_radius_read_through_the_dead_zone(float dx, float dy, float ax, float ay, int horizontal)
    {
        using var room = new HeroRoom();
        var stick = room.View.uiInput!.movement;
        stick.maxRadius = 100f;
        // Pressing away from the local origin shows that the press point becomes the zero of the
        // axis: the press alone gives (0, 0), and later drags are measured from here.
        var centre = new Vector2(10f, 5f);
        stick.OnPointerDown(At(Screen(stick, centre)));
        Assert.Equal(Vector2.Zero, stick.axis);
        stick.OnDrag(At(Screen(stick, centre + new Vector2(dx, dy))));

        Assert.Equal(ax, stick.axis.X, 3);
        Assert.Equal(ay, stick.axis.Y, 3);
        Assert.Equal(horizontal, stick.GetHorizontalAxisAsSByte());
        var knob = stick.rectButton!.GetScreenRect().Center - Screen(stick, centre);
        Assert.True(knob.Length() <= 100.01f, $"the knob stops at the radius, not at {knob.Length()}");
    }

    [Fact]
    public void Crouch_needs_the_stick_held_and_pulled_down_and_a_release_ends_it_at_once()
    {
        using var room = new HeroRoom();
        var input = room.View.uiInput!;
        var stick = input.movement;
        stick.crouchThreshold = 0.5f;
        // Keeping the axis after release separates the two conditions for crouching: the axis is
        // still -0.8 after the finger lifts, so only the lost press can end the crouch.
        stick.isResetAxisOnUp = false;
        stick.OnPointerDown(At(Screen(stick, Vector2.Zero)));
        // A pull of 0.4 of the radius falls short of the 0.5 threshold, and the 0.8 below passes
        // it.
        stick.OnDrag(At(Screen(stick, new Vector2(0f, -stick.maxRadius * 0.4f))));
        Assert.False(input.IsCrouching());
        stick.OnDrag(At(Screen(stick, new Vector2(0f, -stick.maxRadius * 0.8f))));
        Assert.True(input.IsCrouching());
        Assert.True(room.Pmc.IsCrouching());
        stick.OnPointerUp(At(Vector2.Zero));
        Assert.False(input.IsCrouching());
        Assert.Equal(-0.8f, stick.axis.Y, 3);
        // With the option back on, a release resets the axis even though no new press came before
        // it.
        stick.isResetAxisOnUp = true;
        stick.OnPointerUp(At(Vector2.Zero));
        Assert.Equal(Vector2.Zero, stick.axis);
    }

    [Fact]
    public void The_first_frame_flag_lasts_until_the_control_s_next_update()
    {
        using var room = new HeroRoom();
        var jump = room.View.uiInput!.jumpButton;
        jump.OnPointerDown(At(Vector2.Zero));
        Assert.True(jump.IsFirstFrameDown());
        Assert.True(room.Pmc.IsJumpInputDown());
        // No release is sent, so this step clears the first-frame flag but leaves the button
        // pressed, which is what sustains the jump.
        room.H.Sim.Step();
        Assert.False(jump.IsFirstFrameDown());
        Assert.True(jump.IsPressed());
        Assert.True(room.Pmc.IsJumpInputSustained());
    }

    [Fact]
    public void Resetting_the_controls_resets_the_idle_stick_and_the_held_jump_button()
    {
        using var room = new HeroRoom();
        var input = room.View.uiInput!;
        // Both axes are set without a press. The stick is reset even when idle, whereas the button
        // keeps its axis until isPressed is set further down.
        input.movement.axis = new Vector2(0.5f, 0f);
        input.jumpButton.axis = new Vector2(0.5f, 0f);
        input.ResetJoysticks();
        Assert.Equal(Vector2.Zero, input.movement.axis);
        Assert.Equal(new Vector2(0.5f, 0f), input.jumpButton.axis);
        input.jumpButton.isPressed = true;
        input.ResetJoysticks();
        Assert.Equal(Vector2.Zero, input.jumpButton.axis);
    }

    [Fact]
    public void Two_fingers_run_with_the_stick_and_jump_with_the_button_at_once()
    {
        using var room = new HeroRoom();
        var input = room.View.uiInput!;
        var stickAt = input.movement.rectTransform.GetScreenRect().Center;
        var jumpAt = input.jumpButton.rectTransform.GetScreenRect().Center;
        var x = room.X;

        // The first touch lands alone on the stick's centre and gets a step of its own, so that
        // the later move to +40 is read as a drag from there.
        room.H.Pointer.SetTouches(new Touch(1, stickAt));
        room.H.Sim.Step();
        room.H.Pointer.SetTouches(new Touch(1, stickAt + new Vector2(40f, 0f)));
        room.H.Sim.Step(2);
        // Touch 1 keeps its id and goes on dragging while touch 2 lands on the button; the ids are
        // what keep the two fingers apart.
        room.H.Pointer.SetTouches(new Touch(1, stickAt + new Vector2(45f, 0f)), new Touch(2, jumpAt));
        room.H.Sim.Step(20);

        Assert.Equal(1, input.GetMovementAxis());
        Assert.True(input.IsJumpButtonPressed());
        Assert.Contains("jump 0", room.Events);
        Assert.True(room.X > x + 3f, "the hero ran right while jumping");
        // An empty set of touches lifts both fingers, and the steps after it deliver the releases.
        room.H.Pointer.SetTouches();
        room.H.Sim.Step(2);
        Assert.False(input.movement.IsPressed());
        Assert.False(input.IsJumpButtonPressed());
    }

    [Fact]
    public void With_the_mouse_as_the_finger_the_stick_runs_the_hero_and_keys_work_alongside()
    {
        using var room = new HeroRoom();
        var stick = room.View.uiInput!.movement;
        var at = stick.rectTransform.GetScreenRect().Center;
        var x = room.X;
        room.H.Pointer.PointerPosition = at;
        room.H.Pointer.PointerHeld = true;
        room.H.Sim.Step();
        room.H.Pointer.PointerPosition = at + new Vector2(50f, 0f);
        room.H.Sim.Step();
        // The jump comes from the keyboard while the mouse still holds the stick, so neither input
        // may cancel the other.
        room.Tap(Key.Space);
        room.H.Sim.Step(20);
        Assert.Equal(1, room.View.uiInput.GetMovementAxis());
        Assert.True(room.X > x + 3f, "the hero ran right");
        Assert.Contains("jump 0", room.Events);
        room.H.Pointer.PointerHeld = false;
        room.H.Sim.Step();
        Assert.False(stick.IsPressed());
    }

    [Fact]
    public void The_stick_follows_a_finger_from_its_first_small_move()
    {
        using var room = new HeroRoom();
        var stick = room.View.uiInput!.movement;
        var at = stick.rectTransform.GetScreenRect().Center;
        room.H.Pointer.SetTouches(new Touch(1, at));
        room.H.Sim.Step();
        // Three pixels are enough to move the axis off zero but stay inside the dead zone, so the
        // axis is positive while the signed read is still 0.
        room.H.Pointer.SetTouches(new Touch(1, at + new Vector2(3f, 0f)));
        room.H.Sim.Step();
        Assert.True(stick.axis.X > 0f, "a move below the toolkit's drag threshold already moves the stick");
        Assert.True(stick.axis.X < stick.deadzoneRadius);
        Assert.Equal(0, stick.GetHorizontalAxisAsSByte());
    }
}
