/*
 * Checks what happens to a waiting routine when the one it waits on fails, when it is stopped
 * itself, or when their owner is switched off. The tests build chains of iterators on a Host
 * component, step the simulation and then break the chain. A line written after the parent's wait
 * would give away a wrong resumption, and IsRunning tells whether the routine has ended.
 */
using System.Collections;
using Engine.Diagnostics;
using Engine.Runtime;

namespace Engine.Tests.Runtime;

/// <summary>A routine that fails ends the routines waiting on it, and a stopped parent never runs again.</summary>
public class RoutineFailureTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_failed_child_ends_the_routines_waiting_on_it_and_is_logged_once(bool asRoutine)
    {
        var (runtime, sim) = TestRuntime.Create();
        runtime.RethrowExceptions = false;
        var host = runtime.CreateObject("host").AddComponent<Host>();
        var steps = new List<string>();
        IEnumerator Failing()
        {
            // Waiting a frame first lets the outer routines settle into their waits before the
            // failure comes.
            yield return null;
            steps.Add("child fails");
            throw new InvalidOperationException("boom");
        }

        IEnumerator Parent()
        {
            steps.Add("step 1");
            // The child may be a started routine or a bare iterator; both ways of waiting must
            // pass the failure up.
            if (asRoutine)
                yield return host.StartRoutine(Failing());
            else
                yield return Failing();
            steps.Add("step 2");
        }

        IEnumerator Grandparent()
        {
            yield return Parent();
            steps.Add("grandparent goes on");
        }

        var outer = host.StartRoutine(Grandparent());
        sim.Step(3);

        Assert.Equal(["step 1", "child fails"], steps);
        Assert.False(outer.IsRunning);
        // One failure ends three levels but leaves a single error line.
        var error = Assert.Single(runtime.Log.Lines, l => l.Level == LogLevel.Error);
        Assert.Contains("boom", error.Text);
    }

    [Fact]
    public void Stopping_a_parent_stops_its_child_without_running_the_parent_again()
    {
        var (_, sim, host) = Setup();
        var steps = new List<string>();
        IEnumerator Child()
        {
            while (true)
                yield return null;
        }

        IEnumerator Parent()
        {
            yield return Child();
            steps.Add("parent resumed");
        }

        var parent = host.StartRoutine(Parent());
        sim.Step();
        parent.Stop();
        // Switching the host off after the stop is one more event that could wake the parent,
        // which must stay silent.
        host.Enabled = false;
        sim.Step(2);
        Assert.Empty(steps);
        Assert.False(parent.IsRunning);
    }

    [Fact]
    public void Disabling_an_owner_ends_all_its_routines_without_resuming_its_own_waiting_parents()
    {
        var (_, sim, host) = Setup();
        var steps = new List<string>();
        IEnumerator Forever()
        {
            while (true)
                yield return null;
        }

        var child = host.StartRoutine(Forever());
        IEnumerator Parent()
        {
            yield return child;
            steps.Add("parent resumed");
        }

        var parent = host.StartRoutine(Parent());
        sim.Step();
        host.Enabled = false;
        // Checked without a further step: switching the owner off ends its routines at once, and
        // the child's end must not count as the parent's wait being over.
        Assert.False(child.IsRunning);
        Assert.False(parent.IsRunning);
        Assert.Empty(steps);
    }

    private static (Engine.Runtime.Runtime, Simulation, Host) Setup()
    {
        var (runtime, sim) = TestRuntime.Create();
        return (runtime, sim, runtime.CreateObject("host").AddComponent<Host>());
    }

    private sealed class Host : Component
    {
    }
}
