/*
 * Drives the jump button and the movement stick of a real HeroRoom with scripted input or a held
 * pointer, then compares three things: the control's own state, what the hero does and what the
 * renderer was told to draw. Positions are in screen pixels, with y growing downwards, and come
 * from the controls' own screen rectangles. Input is only seen when the simulation steps, so each
 * change of the pointer is followed by a step. AssertDrawnAt finds a part among the recorded draws
 * by its size.
 */
using System.Numerics;
using Engine.Input;
using Engine.Rendering;
using Engine.UI;
using Game.Tests.Support;
using Game.UI.Run;

namespace Game.Tests.hero.input;

/// <summary>The run's touch controls as drawn and played: under the finger, on screen through a reload, let go when hidden.</summary>
public class TouchControlsOnScreenTests
{
    [Theory]
    [InlineData("Space")]
    [InlineData("mouse on JUMP")]
    [InlineData("finger on JUMP")]
    public void A_press_and_release_within_one_frame_jumps_once(string how)
    {
        using var room = new HeroRoom();
        var jumpAt = room.View.uiInput!.jumpButton.rectTransform.GetScreenRect().Center;
        // The last arm takes every other name, so a new InlineData needs its own arm or it is
        // played as a finger.
        var script = how switch
        {
            "Space" => new ScriptedInput().TapWithinFrame(Key.Space, 0),
            "mouse on JUMP" => new ScriptedInput().ClickWithinFrame(jumpAt, 0),
            _ => new ScriptedInput().TouchWithinFrame(1, jumpAt, 0),
        };
        room.H.Runtime.InputSource = script;

        // Forty frames leave time for a second jump to turn up in the events if the press were
        // counted twice.
        room.H.Sim.Step(40);

        Assert.Equal(["jump 0"], room.Events.Where(e => e.StartsWith("jump", StringComparison.Ordinal)));
        Assert.False(room.View.uiInput.jumpButton.IsFirstFrameDown());
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(800, 600)]
    public void The_base_and_knob_are_drawn_under_the_press_and_the_drag(int width, int height)
    {
        using var room = new HeroRoom();
        var renderer = new RecordingRenderer(width, height);
        room.H.Sim.Renderer = renderer;
        // A frame is run with the new renderer before the stick's rectangle is read, so that it is
        // laid out for this window size.
        room.H.Sim.Step();
        var stick = room.View.uiInput!.movement;
        var area = stick.rectTransform.GetScreenRect();
        // In an area of 400 by 300 the press is 80 px left of the centre and 45 px below it, and
        // the drag goes 48 px right and 30 px up from there. Being off centre, it tells a base
        // that follows the finger from one that stays in the middle.
        var press = area.Center + new Vector2(-0.2f * area.Width, 0.15f * area.Height);
        var drag = press + new Vector2(0.12f * area.Width, -0.1f * area.Height);

        room.H.Pointer.PointerPosition = press;
        room.H.Pointer.PointerHeld = true;
        room.H.Sim.Step(90);
        room.H.Pointer.PointerPosition = drag;
        room.H.Sim.Step();
        // The drag has had its frame; clearing now leaves the draws of just the next one, without
        // older positions of the knob.
        renderer.Clear();
        room.H.Sim.Step();

        AssertDrawnAt(renderer, stick.rectBackground!, press);
        AssertDrawnAt(renderer, stick.rectButton!, drag);
        // The drag's y is negative on screen but positive on the axis, so the stick turns y over.
        Assert.True(stick.axis.X > 0f && stick.axis.Y > 0f, $"dragged right and up gives a right-and-up axis, not {stick.axis}");
    }

    [Fact]
    public void A_reload_keeps_the_held_stick_and_jump_on_screen_and_a_release_during_it_stops_the_hero()
    {
        using var room = new HeroRoom();
        var renderer = new RecordingRenderer();
        room.H.Sim.Renderer = renderer;
        var input = room.View.uiInput!;
        var stick = input.movement;
        var at = stick.rectTransform.GetScreenRect().Center;
        room.H.Pointer.PointerPosition = at;
        room.H.Pointer.PointerHeld = true;
        room.H.Sim.Step();
        room.H.Pointer.PointerPosition = at + new Vector2(50f, 0f);
        room.H.Sim.Step();

        // The reload is started by hand and ended by hand below, so its length cannot end it in
        // the middle of the test.
        room.Pmc.OnStartReload();
        var x = room.X;
        renderer.Clear();
        room.H.Sim.Step(20);

        Assert.False(room.View.uiAmmo!.SceneObject.ActiveSelf, "the ammo counter hides while the circle fills");
        Assert.True(stick.SceneObject.ActiveInHierarchy && input.jumpButton.SceneObject.ActiveInHierarchy);
        Assert.Contains("JUMP", renderer.Texts);
        AssertDrawnAt(renderer, stick.rectButton!, at + new Vector2(StickReach(stick), 0f));
        Assert.Equal(1, input.GetMovementAxis());
        Assert.True(room.X > x + 1f, "the hero runs on through the reload");

        // Let go while the reload is still on: the stick must hear the release even then, or the
        // hero would run on.
        room.H.Pointer.PointerHeld = false;
        room.H.Sim.Step();
        Assert.False(stick.IsPressed());
        Assert.Equal(0f, room.Pmc.GetHorizontalInput());
        // Gives the hero 30 frames to come to rest; the next ten must then leave him in place to
        // two decimals.
        room.H.Sim.Step(30);
        var stopped = room.X;
        room.H.Sim.Step(10);
        Assert.Equal(stopped, room.X, 2);

        room.Pmc.OnFinishReload();
        Assert.True(room.View.uiAmmo.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_stick_hidden_while_held_lets_go_and_the_hero_stops()
    {
        using var room = new HeroRoom();
        var input = room.View.uiInput!;
        var stick = input.movement;
        var at = stick.rectTransform.GetScreenRect().Center;
        room.H.Pointer.PointerPosition = at;
        room.H.Pointer.PointerHeld = true;
        room.H.Sim.Step();
        room.H.Pointer.PointerPosition = at + new Vector2(50f, 0f);
        room.H.Sim.Step(5);
        Assert.Equal(1, input.GetMovementAxis());

        // The pointer is released only while the stick is hidden, so the stick cannot count on
        // seeing the release and has to let go because it was hidden. Shown again, it must not
        // resume the old drag.
        input.SceneObject.SetActive(false);
        room.H.Sim.Step();
        room.H.Pointer.PointerHeld = false;
        room.H.Sim.Step();
        input.SceneObject.SetActive(true);
        room.H.Sim.Step(30);

        Assert.False(stick.IsPressed());
        Assert.Equal(0, input.GetMovementAxis());
        var stopped = room.X;
        room.H.Sim.Step(10);
        Assert.Equal(stopped, room.X, 2);
    }

    [Fact]
    public void The_base_fades_in_under_the_finger_and_out_on_release_and_the_knob_dips_while_held()
    {
        using var room = new HeroRoom();
        var stick = room.View.uiInput!.movement;
        var baseLook = stick.rectBackground!.SceneObject.GetComponent<UIClipLook>()!;
        var knobLook = stick.rectButton!.SceneObject.GetComponent<UIClipLook>()!;
        var hud = room.H.Game.Content.Set.Single<RunHudSettings>();
        Assert.Equal(new ClipLook(hud.restingBaseAlpha, 1f), baseLook.Current);

        room.H.Pointer.PointerPosition = stick.rectTransform.GetScreenRect().Center;
        room.H.Pointer.PointerHeld = true;
        room.H.Sim.Step();
        Assert.Same(stick.clipBackgroundFadeIn, stick.animationBackground!.Clip);
        Assert.Same(stick.clipButtonDown, stick.animationButton!.Clip);
        room.H.Sim.Step(3);
        // Four frames into the press the fade must have started and not finished; the margins keep
        // both ends out, so a jump straight to full alpha fails.
        Assert.InRange(baseLook.Current.Alpha, hud.restingBaseAlpha + 0.05f, 0.99f);
        room.H.Sim.Step(20);
        Assert.Equal(new ClipLook(1f, 1f), baseLook.Current);
        // The base ends at full alpha while only the knob changes size, to the scale set in
        // RunHudSettings.
        Assert.Equal(hud.pressedKnobScale, knobLook.Current.Scale, 3);

        room.H.Pointer.PointerHeld = false;
        room.H.Sim.Step();
        Assert.Same(stick.clipBackgroundFadeOut, stick.animationBackground.Clip);
        room.H.Sim.Step(30);
        Assert.Equal(hud.restingBaseAlpha, baseLook.Current.Alpha, 3);
        Assert.Equal(1f, knobLook.Current.Scale, 3);

        // Toggling uses its own pair of clips: hiding goes down to 0, below the resting alpha that
        // a release leaves, and showing returns to that resting alpha and not to 1.
        stick.ToggleBackground(false);
        room.H.Sim.Step(30);
        Assert.Same(stick.clipBackgroundHide, stick.animationBackground.Clip);
        Assert.Equal(0f, baseLook.Current.Alpha, 3);
        stick.ToggleBackground(true);
        room.H.Sim.Step(30);
        Assert.Same(stick.clipBackgroundShow, stick.animationBackground.Clip);
        Assert.Equal(hud.restingBaseAlpha, baseLook.Current.Alpha, 3);
    }

    // How far right of the press the knob sits after a drag of 50 px: the stick's radius caps it.
    private static float StickReach(UIButtonJoystick stick) => MathF.Min(50f, stick.maxRadius * CanvasScale(stick));

    /// <summary>
    /// Turns the stick's radius from canvas units into pixels: a radius of 60 at a scale of 0.5
    /// reaches 30 px, so a drag of 50 px is capped there. The stick must sit under a Canvas.
    /// </summary>
    private static float CanvasScale(UIButtonJoystick stick) => stick.SceneObject.GetComponentInParent<Canvas>()!.scaleFactor;

    /// <summary>
    /// The recorded draws carry no part name, so a part is known by its size, to within half a
    /// pixel. Of several matches the last drawn counts, being the one on top; another rounded
    /// rectangle of equal size drawn later would be taken instead. The centre may be off by one
    /// pixel.
    /// </summary>
    private static void AssertDrawnAt(RecordingRenderer renderer, RectTransform part, Vector2 expected)
    {
        var size = part.GetScreenRect().Size;
        var drawn = renderer.OfKind(DrawKind.FillRoundedRect).Where(c => Vector2.Distance(c.Rect.Size, size) < 0.5f).ToList();
        Assert.True(drawn.Count > 0, $"\"{part.Name}\" was drawn");
        var centre = drawn[^1].Rect.Center;
        Assert.True(Vector2.Distance(centre, expected) <= 1f, $"\"{part.Name}\" is drawn at {centre}, not under the pointer at {expected}");
    }
}
