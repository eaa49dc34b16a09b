/*
 * Checks the short slow-down after a kill by reading the time scale frame by frame. The freezer
 * runs a routine on the world's runner, so a call to ApplyFrameFreeze only fills CurrentFreeze,
 * and the scale changes when the simulation steps. The freezer shares the time scale with whatever
 * pauses the game, and a scale of 0 must survive it.
 */
using _Wickerby.Scripts.Core;
using Game.Tests.Support;

namespace Game.Tests.hero.damage;

public class FrameFreezerTests
{
    public enum Case
    {
        OneKill,
        TwoKillsInOneFrame,
        DuringKnockOut,
        PausedBeforeTheKill,
        PausedDuringTheFreeze,
    }

    // Time scale after each frame; a kill lands before the first frame.
    [Theory]
    [InlineData(Case.OneKill, new[] { 0.01f, 1f, 1f })]
    [InlineData(Case.TwoKillsInOneFrame, new[] { 0.01f, 1f, 1f })]
    [InlineData(Case.DuringKnockOut, new[] { 0.01f, 1f, 1f })]
    [InlineData(Case.PausedBeforeTheKill, new[] { 0f, 0f, 0f })]
    [InlineData(Case.PausedDuringTheFreeze, new[] { 0.01f, 0f, 0f })]
    public void A_kill_holds_the_time_scale_low_for_one_frame_and_never_undoes_a_pause(Case @case, float[] scales)
    {
        var world = new TestWorld();
        // An odd scale before construction shows that the constructor itself resets it to 1.
        world.Runtime.Time.TimeScale = 0.5f;
        var freezer = new FrameFreezer(world.Runner, world.Runtime.Time);
        Assert.Equal(1f, world.Runtime.Time.TimeScale);
        world.Runtime.Time.TimeScale = @case switch
        {
            Case.DuringKnockOut => 0.5f,
            Case.PausedBeforeTheKill => 0f,
            _ => 1f,
        };

        freezer.ApplyFrameFreeze();
        if (@case == Case.TwoKillsInOneFrame)
            freezer.ApplyFrameFreeze();
        var seen = new List<float>();
        for (var frame = 0; frame < scales.Length; frame++)
        {
            world.Sim.Step();
            // The pause arrives after the frozen frame has been noted, so the next step has to end
            // the freeze without writing 1 over the 0.
            if (@case == Case.PausedDuringTheFreeze && frame == 0)
            {
                seen.Add(world.Runtime.Time.TimeScale);
                world.Runtime.Time.TimeScale = 0f;
                continue;
            }

            seen.Add(world.Runtime.Time.TimeScale);
        }

        Assert.Equal(scales, seen);
    }

    [Fact]
    public void A_kill_during_a_freeze_restarts_it_instead_of_lengthening_it()
    {
        var world = new TestWorld();
        world.Sim.FrameTime = 0.004f;
        var freezer = new FrameFreezer(world.Runner, world.Runtime.Time);
        freezer.ApplyFrameFreeze();
        world.Sim.Step();
        Assert.Equal(FrameFreezer.FreezeDuration - 0.004f, freezer.CurrentFreeze, 5);

        freezer.ApplyFrameFreeze();

        // Adding to the rest would give twice the duration less 4 ms; a restart gives exactly one
        // duration.
        Assert.Equal(FrameFreezer.FreezeDuration, freezer.CurrentFreeze);
        world.Sim.Step(2);
        Assert.Equal(0.01f, world.Runtime.Time.TimeScale);
        // Three steps of 4 ms end the freeze although the scale is 0.01, so the countdown has to
        // use unscaled time.
        world.Sim.Step();
        Assert.Equal(1f, world.Runtime.Time.TimeScale);
    }

    [Fact]
    public void Disposing_the_freezer_stops_its_routine()
    {
        var world = new TestWorld();
        var freezer = new FrameFreezer(world.Runner, world.Runtime.Time);
        world.Sim.Step();
        Assert.True(freezer.IsRunning);

        freezer.Dispose();
        // A kill reported after disposal must be harmless: nothing is left to lower the scale.
        freezer.ApplyFrameFreeze();
        world.Sim.Step();

        Assert.False(freezer.IsRunning);
        Assert.Equal(1f, world.Runtime.Time.TimeScale);
    }
}
