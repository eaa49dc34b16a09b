/*
 * Checks how UITestRunner presses controls at random: when it refuses to play, how its events are
 * spaced, which controls it avoids, what Stop resets and how the overlay marks held presses. Setup
 * joins a UiWorld to a runner and turns each command into a text line of id, target, event and
 * frame, which the tests read back. The world uses frames of 1/32 s and a set random seed, so
 * delays translate into whole frames. Controls are added and stepped once before Play, and later
 * steps let the presses run.
 */
using Brindlecove.UI.Testing;
using Engine.Animation;
using Engine.Runtime;
using Engine.UI;

namespace Game.Tests.UiFramework;

public sealed class RandomTestRunnerTests
{
    private static (UiWorld World, UITestRunner Runner, List<string> Commands) Setup(UITestTypeRandom? type = null)
    {
        var world = new UiWorld();
        var runner = world.Runtime.CreateObject("Runner").AddComponent(new UITestRunner { type = type ?? new UITestTypeRandom() });
        var commands = new List<string>();
        // The command handler is attached from onEventSystemChanged because Events can be null
        // before then; a test must therefore get its runner from Setup before it calls Play.
        runner.onEventSystemChanged += () => runner.Events!.onCommand += (input, e) => commands.Add($"{input.Id} {input.Target.Name} {e} @{world.Runtime.Time.FrameCount}");
        return (world, runner, commands);
    }

    [Fact]
    public void Without_a_test_or_an_event_system_the_runner_warns_and_stays_idle()
    {
        // The event system exists here, so the missing type is the sole cause of the first
        // warning. It is destroyed before a type is set, which leaves it as the cause of the
        // second.
        var world = new UiWorld();
        var runner = world.Runtime.CreateObject("Runner").AddComponent(new UITestRunner());
        runner.Play();
        Assert.False(runner.IsPlaying);
        Assert.True(world.Runtime.Log.Contains(UITestRunner.MissingTestDataWarning));

        EventSystem.Find(world.Runtime)!.SceneObject.Destroy();
        runner.type = new UITestTypeRandom();
        runner.Play();
        Assert.False(runner.IsPlaying);
        Assert.True(world.Runtime.Log.Contains(UITestRunner.MissingEventSystemWarning));
    }

    /// <summary>
    /// Frames of 1/32 s, delay 0.25 s (8 frames), a hold of exactly 0 s. The first press waits for the delay after
    /// time 0 (frame 9, delivered in 10); down, select and enter reach the button in one frame, click, exit and up
    /// in the next; at most one new press per 0.25 s.
    /// </summary>
    [Fact]
    public void A_click_delivers_its_events_in_two_frames_and_presses_are_spaced_by_the_delay()
    {
        var (world, runner, commands) = Setup(new UITestTypeRandom { maxClickDuration = 0f });
        var clicks = 0;
        world.Ui.Button(world.Canvas, "B", "B", Placement.Center(200f, 80f), () => clicks++);
        world.Step();
        runner.Play();
        world.Step(20);

        var first = commands.Where(c => c.StartsWith("0 ", StringComparison.Ordinal)).Select(c => c[4..]).ToList();
        Assert.Equal(["PointerDown @10", "Select @10", "PointerEnter @10", "PointerClick @11", "PointerExit @11", "PointerUp @11"], first);
        // About 21 frames run in all. With presses 8 frames apart, the first arrives in frame 10
        // and the second about frame 18, while a third would need frame 26.
        Assert.Equal(2, commands.Select(c => c.Split(' ')[0]).Distinct().Count());
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void Controls_off_screen_covered_or_ignored_are_never_pressed()
    {
        var (world, runner, commands) = Setup(new UITestTypeRandom { delay = 0f, maxClickDuration = 0f });
        world.Ui.Button(world.Canvas, "Visible", "V", Placement.Center(100f, 60f, -300f));
        // The button spans -150 to 50 across, so a strip of it is still on the canvas, but its
        // centre at -50 is outside.
        world.Ui.Button(world.Canvas, "Off screen", "O", Placement.At(Alignment.TopLeft, 200f, 60f, -150f));
        world.Ui.Button(world.Canvas, "Covered", "C", Placement.Center(100f, 60f, 300f));
        // The cover is larger than the button, shares its centre and is added after it, so it lies
        // on top.
        world.Ui.Image(world.Canvas, "Cover", Placement.Center(140f, 100f, 300f), Engine.Rendering.Color.Black);
        world.Ui.Button(world.Canvas, "Ignored", "I", Placement.Center(100f, 60f, 0f, 200f)).SceneObject.AddComponent(new UITestIgnore());
        world.Step();
        runner.Play();
        world.Step(30);

        // Assert.All passes on an empty list, so this first proves that something was pressed.
        Assert.NotEmpty(commands);
        Assert.All(commands, c => Assert.Contains(" Visible ", c));
    }

    [Fact]
    public void Stopping_clears_the_queue_the_inputs_and_the_ids()
    {
        // A hold of 5 s is 160 frames, so no press can end by itself within the 5 frames stepped
        // and Stop has live inputs to clear.
        var (world, runner, commands) = Setup(new UITestTypeRandom { delay = 0f, minClickDuration = 5f, maxClickDuration = 5f });
        world.Ui.Button(world.Canvas, "B", "B", Placement.Center(200f, 80f));
        var playing = new List<bool>();
        runner.onPlayingChanged += playing.Add;
        world.Step();
        runner.Play();
        world.Step(5);
        Assert.True(runner.InputCount > 0);

        runner.Stop();
        Assert.Equal(0, runner.InputCount);
        Assert.Equal(0, runner.Events!.Count);
        commands.Clear();
        runner.Play();
        world.Step(2);
        // The log was emptied after Stop, so its first line belongs to the second run; id 0 shows
        // that numbering began again.
        Assert.StartsWith("0 ", commands[0], StringComparison.Ordinal);
        Assert.Equal([true, false, true], playing);
    }

    [Fact]
    public void The_overlay_marks_each_pressed_control_and_makes_more_markers_when_needed()
    {
        // With no delay and a hold of 10 s (320 frames), presses pile up over the 70 frames and
        // outnumber the 64 markers made at the start.
        var (world, runner, _) = Setup(new UITestTypeRandom { delay = 0f, minClickDuration = 10f, maxClickDuration = 10f });
        var marker = new Template("Marker", o =>
        {
            var animator = o.AddComponent(new Animator());
            animator.parameters.Add("State", AnimatorControllerParameterType.Int);
            animator.AddLayer("Base").Add(new AnimatorState("Idle"));
            o.AddComponent(new UITestVisualItem());
        });
        var overlay = runner.SceneObject.AddComponent(new UITestVisual { itemTemplate = marker });
        runner.SceneObject.AddComponent(new Canvas());
        world.Ui.Button(world.Canvas, "B", "B", Placement.Center(200f, 80f));
        Assert.Equal("Item #063", runner.Transform.GetChild(63).SceneObject.Name);
        world.Step();
        runner.Play();
        world.Step(70);

        Assert.True(overlay.AvailableCount > 64);
        var item = runner.SceneObject.FindChild("Item #000")!.GetComponent<UITestVisualItem>()!;
        // Enter is the last event sent while a press is held, after down and select, so the
        // marker's animator still carries it.
        Assert.Equal((int)ETestEvents.PointerEnter, item.animator!.GetInteger(UITestVisualItem.ID_STATE));

        runner.Stop();
        // AvailableCount passed 64 while markers were in use, so it includes those; the two counts
        // agree once Stop has returned them.
        Assert.Equal(overlay.AvailableCount, overlay.Available.Count);
    }
}
