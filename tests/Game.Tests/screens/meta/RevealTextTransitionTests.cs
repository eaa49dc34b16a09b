/*
 * Steps the typewriter text and the portrait wobble frame by frame on a manual clock. The
 * constructor builds a runtime with one empty scene, a simulation and a routine runner; Dialogue
 * then creates a label with its transition, and a test calls OnVisible or OnInvisible and reads
 * the label and portrait after chosen steps. The wobble's shape is also tested alone through
 * WobbleAt, which needs no runtime.
 */
using System.Numerics;
using _Wickerby.Scripts.Boot;
using _Wickerby.Scripts.Meta.UI;
using Engine.Runtime;
using Engine.UI;

namespace Game.Tests.screens.meta;

/// <summary>The typewriter text on a 1/32 s clock, the immediate show, hiding, and the portrait's squash and stretch.</summary>
public sealed class RevealTextTransitionTests
{
    private readonly Engine.Runtime.Runtime runtime;
    private readonly Simulation sim;
    private readonly RoutineRunner runner;

    public RevealTextTransitionTests()
    {
        // Exceptions are rethrown so that a failure inside a routine fails the test.
        runtime = new Engine.Runtime.Runtime(new ManualClock(new DateTime(2026, 1, 1, 12, 0, 0))) { RethrowExceptions = true };
        runtime.Scenes.Register("Test", _ => { });
        runtime.Scenes.LoadSceneNow("Test");
        // 1/32 is exact in binary floating point, so the summed time does not drift and letters
        // can be predicted per frame.
        sim = new Simulation(runtime, 1f / 32f);
        runner = runtime.CreateObject("Runner").AddComponent(new RoutineRunner());
    }

    /// <summary>
    /// Passing a portrait is what turns the wobble on. The target is set before Construct, and the
    /// runner sits on an object of its own.
    /// </summary>
    private (RevealTextTransition Reveal, Text Label) Dialogue(string line, float delayIn = 0f, RectTransform? portrait = null)
    {
        var o = runtime.CreateObject("Dialogue");
        var label = o.AddComponent(new Text { text = line });
        var reveal = o.AddComponent(new RevealTextTransition { delayIn = delayIn, doPortraitWobble = portrait is not null });
        reveal.portraitWobbleSettings.target = portrait;
        reveal.Construct(runner);
        return (reveal, label);
    }

    [Fact]
    public void Forty_letters_after_half_a_second_come_at_forty_a_second_and_the_show_waits_for_the_last()
    {
        var (reveal, label) = Dialogue(new string('a', 40), delayIn: 0.5f);
        reveal.OnVisible(false);
        var seen = new List<int>();
        for (var frame = 0; frame < 56; frame++)
        {
            sim.Step();
            seen.Add(label.maxVisibleCharacters);
        }

        // Frames 1..16 wait out the delay; then each 1/32 s adds 1.25 letters, floored; all 40 on frame 48.
        Assert.All(seen.Take(16), n => Assert.Equal(0, n));
        Assert.Equal([1, 2, 3, 5, 6, 7, 8, 10], seen.Skip(16).Take(8));
        // The list starts at frame 1, so index 48 is frame 49, just after the expected end; the
        // last entry shows that the count then stays at 40.
        Assert.Equal(40, seen[48]);
        Assert.Equal(40, seen[^1]);
        Assert.True(reveal.IsVisibleComplete());
    }

    [Fact]
    public void An_immediate_show_displays_everything_at_once_and_starts_no_wobble()
    {
        var portrait = RectTransform.GetOrAdd(runtime.CreateObject("Portrait"));
        var (reveal, label) = Dialogue("Hello there", portrait: portrait);
        reveal.OnVisible(true);
        Assert.Equal(11, label.maxVisibleCharacters);
        Assert.True(reveal.IsVisibleComplete());
        // Gives a wobble started by mistake five frames in which to move the portrait.
        sim.Step(5);
        Assert.Equal(Vector2.Zero, portrait.anchoredPosition);
        Assert.Equal(Vector3.One, portrait.Transform.LocalScale);
    }

    [Fact]
    public void Hiding_stops_the_letters_where_they_are_but_the_portrait_finishes_its_bob()
    {
        var portrait = RectTransform.GetOrAdd(runtime.CreateObject("Portrait"));
        var (reveal, label) = Dialogue(new string('b', 32), portrait: portrait);
        reveal.OnVisible(false);
        // Eight steps are 0.25 s, about 10 of 32 letters at forty a second, so hiding interrupts a
        // line that is clearly unfinished.
        sim.Step(8);
        reveal.OnInvisible(false);
        var stopped = label.maxVisibleCharacters;
        Assert.InRange(stopped, 1, 31);
        // Hiding counts as complete at once, although the portrait is still moving three steps
        // later.
        Assert.True(reveal.IsInvisibleComplete());
        sim.Step(3);
        Assert.Equal(stopped, label.maxVisibleCharacters);
        Assert.NotEqual(Vector3.One, portrait.Transform.LocalScale);
        // Forty steps are 1.25 s, enough for the bob to end and put back both position and scale.
        sim.Step(40);
        Assert.Equal(Vector2.Zero, portrait.anchoredPosition);
        Assert.Equal(Vector3.One, portrait.Transform.LocalScale);
    }

    // Ten swings in one second: t = 0.025 is the top of the first swing, 0.075 its bottom, 0.05 a crossing.
    [Theory]
    [InlineData(0.025f, 1.05f, 0.95f)]
    [InlineData(0.075f, 0.95f, 1.05f)]
    [InlineData(0.05f, 1f, 1f)]
    [InlineData(0.002f, 1f, 1f)]
    public void The_portrait_squashes_at_the_top_of_a_swing_stretches_at_the_bottom_and_rests_near_the_middle(float t, float x, float y)
    {
        // At ten swings a second, 0.025 s is a quarter swing and 0.075 s three quarters. At 0.002
        // s the swing is just off its middle, and the scale must still be exactly at rest, so
        // small offsets do not deform the portrait.
        RevealTextTransition.WobbleAt(t, 1f, new RevealTextTransition.PortraitWobbleSettings(), out var scale);
        Assert.Equal(x, scale.X, 3);
        Assert.Equal(y, scale.Y, 3);
    }
}
