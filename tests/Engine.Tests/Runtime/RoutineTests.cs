/*
 * Checks when routines run within and across frames, what their waits measure and when they end.
 * Setup gives each test a fresh runtime with one Host, on which the routine tests start small
 * iterator bodies that write to a log or raise a counter. The tests then step a counted number of
 * frames, because what matters is often the exact frame in which a body goes on.
 */
using System.Collections;
using Engine.Runtime;
using Engine.Runtime.Routines;

namespace Engine.Tests.Runtime;

public class RoutineTests
{
    private sealed class Host : Component
    {
    }

    private static (Engine.Runtime.Runtime, Simulation, Host) Setup()
    {
        var (runtime, sim) = TestRuntime.Create();
        var host = runtime.CreateObject("host").AddComponent<Host>();
        return (runtime, sim, host);
    }

    [Fact]
    public void Starting_runs_synchronously_to_the_first_wait_then_once_per_frame()
    {
        var (_, sim, host) = Setup();
        var log = new List<string>();
        IEnumerator Body()
        {
            log.Add("a");
            yield return null;
            log.Add("b");
            yield return null;
            log.Add("c");
        }

        var r = host.StartRoutine(Body());
        // No frame has run yet: the body went to its first yield inside StartRoutine.
        Assert.Equal(["a"], log);
        sim.Step();
        Assert.Equal(["a", "b"], log);
        sim.Step();
        Assert.Equal(["a", "b", "c"], log);
        Assert.False(r.IsRunning);
    }

    [Fact]
    public void Nested_routine_resumes_the_parent_in_the_frame_the_child_ends()
    {
        var (runtime, sim, host) = Setup();
        var log = new List<string>();
        IEnumerator Child()
        {
            yield return null;
            log.Add($"child ends {runtime.Time.FrameCount}");
        }

        IEnumerator Parent()
        {
            yield return Child();
            log.Add($"parent resumes {runtime.Time.FrameCount}");
        }

        host.StartRoutine(Parent());
        sim.Step(3);
        // The child's one wait ends in frame 1, and the parent goes on in that same frame, not in
        // frame 2.
        Assert.Equal(["child ends 1", "parent resumes 1"], log);
    }

    [Fact]
    public void Routines_stop_when_the_owner_is_disabled_or_destroyed()
    {
        var (_, sim, host) = Setup();
        var ticks = 0;
        IEnumerator Count()
        {
            while (true)
            {
                ticks++;
                yield return null;
            }
        }

        IEnumerator Parent()
        {
            yield return Count();
        }

        var parent = host.StartRoutine(Parent());
        sim.Step(2);
        host.Enabled = false;
        // The counting loop has no end of its own, so an unchanged count after three more frames
        // shows that it was stopped.
        var seen = ticks;
        sim.Step(3);
        Assert.Equal(seen, ticks);
        Assert.False(parent.IsRunning);

        // The second start needs a live owner; a routine that ended at once would pass the last
        // check without touching destruction.
        host.Enabled = true;
        var started = host.StartRoutine(Count());
        host.SceneObject.Destroy();
        sim.Step(2);
        Assert.False(started.IsRunning);
    }

    [Fact]
    public void Scaled_waits_halt_at_time_scale_zero_while_real_waits_go_on()
    {
        var (runtime, sim, host) = Setup();
        var log = new List<string>();
        IEnumerator Scaled()
        {
            yield return new WaitSeconds(0.25f);
            log.Add("scaled");
        }

        IEnumerator Real()
        {
            yield return new WaitRealSeconds(0.25f);
            log.Add("real");
        }

        runtime.Time.TimeScale = 0f;
        host.StartRoutine(Scaled());
        host.StartRoutine(Real());
        // The counts fit frames of 1/32 s: 8 make 0.25 s, enough for the real wait, while the
        // scaled clock has stood still. At scale 1 the scaled wait then needs its full 8 frames,
        // as 7 come to 0.21875 s.
        sim.Step(8);
        Assert.Equal(["real"], log);
        runtime.Time.TimeScale = 1f;
        sim.Step(7);
        Assert.Equal(["real"], log);
        sim.Step();
        Assert.Equal(["real", "scaled"], log);
    }

    [Fact]
    public void End_of_frame_wait_runs_after_late_updates_of_the_same_frame()
    {
        var (runtime, sim, host) = Setup();
        var journal = new List<string>();
        host.SceneObject.AddComponent(new Probe { Journal = journal });
        IEnumerator Body()
        {
            yield return null;
            journal.Add("routine");
            yield return Wait.EndOfFrame;
            journal.Add("end of frame");
        }

        host.StartRoutine(Body());
        journal.Clear();
        sim.Step();
        // The routine goes on between the update and the late update. One physics step is
        // expected, as a frame of 1/32 s is longer than one step of 1/60 s but shorter than two.
        Assert.Equal(["p.start", "p.step", "p.update", "routine", "p.late", "end of frame"], journal);
        Assert.Equal(1, runtime.Time.FrameCount);
    }

    [Fact]
    public void Wait_until_is_tested_once_per_frame_from_the_next_frame()
    {
        var (_, sim, host) = Setup();
        var tests = 0;
        var open = false;
        var done = false;
        IEnumerator Body()
        {
            yield return new WaitUntil(() =>
            {
                tests++;
                return open;
            });
            done = true;
        }

        host.StartRoutine(Body());
        Assert.Equal(0, tests);
        // The condition is not tested at the start; three frames give three tests, and once it is
        // open the fourth frame finishes the body.
        sim.Step(3);
        Assert.Equal(3, tests);
        open = true;
        sim.Step();
        Assert.True(done);
    }

    [Fact]
    public void Starting_on_an_inactive_component_warns_and_returns_an_ended_routine()
    {
        var (runtime, _, host) = Setup();
        host.SceneObject.SetActive(false);
        // The caller gets a routine object with IsRunning false, not null or an exception, and the
        // log gets a warning.
        var r = host.StartRoutine(Enumerable.Empty<object>().GetEnumerator());
        Assert.False(r.IsRunning);
        Assert.Contains(runtime.Log.Lines, l => l.Level == Engine.Diagnostics.LogLevel.Warning);
    }

    [Fact]
    public void Call_later_invokes_the_named_method_after_scaled_delay()
    {
        var (_, sim, _) = Setup();
        var (runtime2, _) = (sim.Runtime, 0);
        var target = runtime2.CreateObject("t").AddComponent<Delayed>();
        // The method is found by name although it is private, so renaming HandleScroll means
        // changing this string as well. The call comes on frame 16: 16/32 s is 0.5 s, and 15/32 s
        // falls short.
        target.CallLater("HandleScroll", 0.5f);
        sim.Step(15);
        Assert.Equal(0, target.Calls);
        sim.Step();
        Assert.Equal(1, target.Calls);
    }

    private sealed class Delayed : Component
    {
        public int Calls { get; private set; }

        private void HandleScroll() => Calls++;
    }
}
