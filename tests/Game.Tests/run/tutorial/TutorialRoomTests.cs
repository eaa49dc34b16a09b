using _Wickerby.Scripts.Core;
using _Wickerby.Scripts.Core.Level;
using _Wickerby.Scripts.Core.Tutorial;
using Engine.Injection;
using Engine.Input;
using Game.Tests.Support;
using Game.UI.Run;

namespace Game.Tests.run.tutorial;

/// <summary>
/// The tutorial's lesson rooms played headless: an idle player is prompted after the prompt's seconds and
/// never while the hero's input is off, the room's captions show when its intro ends and on contact, and a
/// caption that replaces another swaps its text only once the old text is flat.
/// </summary>
public class TutorialRoomTests
{
    private const float Frame = 1f / 60f;

    [Fact]
    public void An_idle_player_sees_the_stick_highlighted_two_seconds_after_getting_control_and_running_clears_it()
    {
        using var room = new HeroRoom(roomName: "lesson-run");
        var prompt = room.Room.SceneObject.GetComponent<Tutorial001CallToAttention>()!;
        var ring = room.View.uiInput!.movement.callToAction!;
        room.Until("the room is in play with the hero's controls on", () => room.Room.IsInActivePlay() && room.View.IsPlayerInputEnabled());
        var start = room.H.Runtime.Time.Time;
        room.Until("the stick is highlighted", () => ring.ActiveSelf, 300);
        var waited = room.H.Runtime.Time.Time - start;
        Assert.InRange(waited, Tutorial001CallToAttention.DefaultInactivitySeconds - (2 * Frame), Tutorial001CallToAttention.DefaultInactivitySeconds + (3 * Frame));
        Assert.True(prompt.IsHighlighting);

        room.Hold(Key.Right);
        room.Until("running clears the highlight", () => !ring.ActiveSelf, 10);
        room.Hold(Key.Right, false);
        room.Until("idle again, the stick is highlighted again", () => ring.ActiveSelf, 200);
    }

    [Fact]
    public void No_prompt_shows_while_the_heros_input_is_off()
    {
        using var room = new HeroRoom(roomName: "lesson-jump");
        var stick = room.View.uiInput!.movement.callToAction!;
        var jump = room.View.uiInput!.jumpButton.callToAction!;
        room.Until("the room is in play with the hero's controls on", () => room.Room.IsInActivePlay() && room.View.IsPlayerInputEnabled());
        // Held off for eight seconds, past both prompts' times (the room's own timelines may turn it on).
        for (var i = 0; i < 8 * 60; i++)
        {
            room.View.DisablePlayerInput();
            room.H.Sim.Step();
            Assert.False(stick.ActiveSelf || jump.ActiveSelf, $"a prompt showed at frame {i} with the hero's input off");
        }

        // Neither control was used in those seconds: both are called for as soon as the hero can act.
        room.View.ActivatePlayerInput();
        room.Until("both controls are highlighted once input is back", () => stick.ActiveSelf && jump.ActiveSelf, 3);
    }

    [Fact]
    public void The_rooms_captions_show_when_its_intro_ends_and_when_the_hero_walks_into_one()
    {
        using var room = new HeroRoom(roomName: "lesson-run");
        var panel = room.Container.Resolve<UiLevelMessage>();
        var captions = room.Room.SceneObject.GetComponentsInChildren<ShowLevelMessageOnContact>();
        string Message(int column) => captions.Single(c => c.SceneObject.Name.StartsWith($"Level Message ({column},", StringComparison.Ordinal)).message;

        room.Until("the intro's caption shows", () => panel.IsShown, 120);
        Assert.Equal(Message(3), panel.Caption);
        room.H.Sim.Step(60);

        room.Hold(Key.Right);
        room.Until("walking into the next caption shows it", () => panel.Caption == Message(9), 240);
        room.Hold(Key.Right, false);
        Assert.True(panel.IsShown);

        room.Container.Resolve<SignalBus>().Fire(new CoreSignals.Level.OnLevelCleanedUp(room.Room));
        Assert.False(panel.IsShown);
    }

    [Fact]
    public void A_caption_shown_over_another_swaps_its_text_once_the_old_one_is_flat()
    {
        using var room = new HeroRoom(roomName: "lesson-run");
        var panel = room.Container.Resolve<UiLevelMessage>();
        room.Until("the intro's caption has opened", () => panel.IsShown, 120);
        room.H.Sim.Step(40);
        panel.Show("first");
        room.H.Sim.Step(40);
        Assert.Equal(1f, panel.text.Transform.LocalScale.Y, 3);

        panel.Show("second");
        //  0 s        0.1 s            0.5 s
        //  |--flatten--|--open (x 0.4 s, y 0.2 s)--|
        //  "first"     "second"
        room.H.Sim.Step(4);
        Assert.Equal("first", panel.Caption);
        room.H.Sim.Step(4);
        Assert.Equal("second", panel.Caption);
        room.H.Sim.Step(40);
        Assert.Equal(1f, panel.text.Transform.LocalScale.X, 3);
        Assert.Equal(1f, panel.text.Transform.LocalScale.Y, 3);
    }
}
