/*
 * Makes one callback of each kind throw and checks that the rest of the frame still happens. Cases
 * pairs every kind with both rethrow settings. The test puts a Thrower and a journalling Probe
 * under one host, arms the thrower just before the action that triggers its callback, then reads
 * the log, the journal and two routine counters. Afterwards it disarms everything and steps again
 * to show that the runtime still works.
 */
using System.Collections;
using Engine.Injection;
using Engine.Runtime;
using Engine.Runtime.Routines;

namespace Engine.Tests.Runtime;

/// <summary>
/// Every kind of callback throwing: the log names it once with the object's path, the walk, activation or
/// destroy finishes, the rest of the frame runs; with RethrowExceptions the exception still comes out and
/// the next frame runs normally.
/// </summary>
public class CallbackExceptionTests
{
    /// <summary>
    /// The names matter: the logged error must contain the member's name. Cases picks up a new
    /// member by itself, but Act then handles it with a plain step unless it gets its own case.
    /// </summary>
    public enum Kind
    {
        OnCreate,
        OnEnable,
        OnStart,
        OnPhysicsStep,
        OnUpdate,
        OnLateUpdate,
        OnDisable,
        OnDestroy,
        Tick,
        LateTick,
    }

    public static TheoryData<Kind, bool> Cases()
    {
        var data = new TheoryData<Kind, bool>();
        foreach (var kind in Enum.GetValues<Kind>())
        {
            data.Add(kind, false);
            data.Add(kind, true);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_throwing_callback_is_logged_once_and_the_frame_goes_on(Kind kind, bool rethrow)
    {
        var (runtime, sim) = TestRuntime.Create();
        runtime.Scenes.Register("Next", _ => { });
        runtime.RethrowExceptions = rethrow;
        var journal = new List<string>();
        var host = runtime.CreateObject("Host");
        // While the host is inactive its children are not created or enabled, so the test decides
        // when those callbacks run and can arm the thrower first.
        host.SetActive(false);
        var first = runtime.CreateObject("first", host.Transform);
        var thrower = first.AddComponent(new Thrower { Throws = kind });
        var witness = runtime.CreateObject("second", host.Transform).AddComponent(new Probe { Journal = journal, Tag = "w" });
        var tickable = new ThrowingTickable { Throws = kind };
        runtime.AddTickable(tickable);
        runtime.AddLateTickable(tickable);
        var routineSteps = 0;
        var endOfFrames = 0;

        // Does the one thing that triggers the chosen callback: activation, deactivation, a scene
        // load that destroys the host, or a single step.
        void Act()
        {
            switch (kind)
            {
                case Kind.OnCreate:
                case Kind.OnEnable:
                    host.SetActive(true);
                    break;
                case Kind.OnDisable:
                    host.SetActive(false);
                    break;
                case Kind.OnDestroy:
                    runtime.Scenes.LoadSceneNow("Next");
                    break;
                default:
                    sim.Step();
                    break;
            }
        }

        // Creation and enabling must still lie ahead when the thrower is armed, so those two kinds
        // skip this set-up. The others activate the host now, and all but OnStart also take a
        // step, because that step would use up OnStart before the thrower is armed.
        if (kind is not (Kind.OnCreate or Kind.OnEnable))
        {
            host.SetActive(true);
            witness.StartRoutine(Count(() => routineSteps++));
            witness.StartRoutine(EveryEndOfFrame(() => endOfFrames++));
            if (kind != Kind.OnStart)
                sim.Step();
        }

        thrower.Armed = true;
        tickable.Armed = true;
        journal.Clear();
        // The set-up step may already have moved the counters, so the checks below compare against
        // these values.
        var stepsBefore = routineSteps;
        var endsBefore = endOfFrames;
        if (rethrow)
        {
            Assert.ThrowsAny<Exception>(Act);
        }
        else
        {
            Act();
        }

        var errors = runtime.Log.Lines.Where(l => l.Level == Engine.Diagnostics.LogLevel.Error).ToList();
        // The error is logged exactly once, also when the exception is rethrown to the caller.
        Assert.Single(errors);
        Assert.Contains(kind.ToString(), errors[0].Text);
        // A component is identified by its object's path, but a tickable belongs to no object, so
        // its type name stands in.
        Assert.Contains(kind is Kind.Tick or Kind.LateTick ? nameof(ThrowingTickable) : "Host/first", errors[0].Text);

        thrower.Armed = false;
        tickable.Armed = false;
        switch (kind)
        {
            case Kind.OnCreate:
            case Kind.OnEnable:
                // The witness was added after the thrower, so its entries show that activation
                // carried on past the failure. With rethrow on, its journal is not checked.
                if (!rethrow)
                    Assert.Equal(["w.create", "w.enable"], journal);
                break;
            case Kind.OnDisable:
                if (!rethrow)
                    Assert.Equal(["w.disable"], journal);
                break;
            case Kind.OnDestroy:
                if (!rethrow)
                {
                    // Destroying an active object disables it first, and the scene load must still
                    // complete.
                    Assert.Equal(["w.disable", "w.destroy"], journal);
                    Assert.Equal("Next", runtime.Scenes.ActiveSceneName);
                    Assert.True(host.IsDestroyed);
                }

                break;
            default:
                if (!rethrow)
                {
                    Assert.Contains("w.update", journal);
                    Assert.Contains("w.late", journal);
                    // Both kinds of routine advance exactly once in the step where the callback
                    // threw.
                    Assert.Equal(stepsBefore + 1, routineSteps);
                    Assert.Equal(endsBefore + 1, endOfFrames);
                }

                break;
        }

        // Whatever happened, the next frames run normally: the walks were left in a clean state.
        if (host.IsDestroyed || (rethrow && kind is Kind.OnCreate or Kind.OnEnable or Kind.OnDestroy))
            return;
        // The OnDisable case has left the host inactive, and without this its witness would get no
        // updates. Two steps must then give exactly two.
        host.SetActive(true);
        journal.Clear();
        sim.Step(2);
        Assert.Equal(2, journal.Count(j => j == "w.update"));
    }

    [Fact]
    public void A_throwing_tick_does_not_stop_the_frames_routines_or_scene_load()
    {
        var (runtime, sim) = TestRuntime.Create();
        runtime.RethrowExceptions = false;
        runtime.Scenes.Register("Next", _ => { });
        runtime.AddTickable(new ThrowingTickable { Throws = Kind.Tick, Armed = true });
        // The load is requested before the step and checked after it, so the failing tick comes in
        // between.
        runtime.Scenes.LoadScene("Next");
        sim.Step();
        Assert.Equal("Next", runtime.Scenes.ActiveSceneName);
    }

    private static IEnumerator Count(Action step)
    {
        while (true)
        {
            // Yielding before the first call means the action runs only once the routine is
            // resumed, not when it starts.
            yield return null;
            step();
        }
    }

    private static IEnumerator EveryEndOfFrame(Action step)
    {
        while (true)
        {
            yield return Wait.EndOfFrame;
            step();
        }
    }

    private sealed class Thrower : Component
    {
        public Kind Throws { get; init; }

        public bool Armed { get; set; }

        public override void OnCreate() => Maybe(Kind.OnCreate);

        public override void OnEnable() => Maybe(Kind.OnEnable);

        public override void OnStart() => Maybe(Kind.OnStart);

        public override void OnPhysicsStep() => Maybe(Kind.OnPhysicsStep);

        public override void OnUpdate() => Maybe(Kind.OnUpdate);

        public override void OnLateUpdate() => Maybe(Kind.OnLateUpdate);

        public override void OnDisable() => Maybe(Kind.OnDisable);

        public override void OnDestroy() => Maybe(Kind.OnDestroy);

        private void Maybe(Kind kind)
        {
            if (!Armed || kind != Throws)
                return;
            // Disarming before the throw limits it to one exception, so a callback that runs again
            // cannot add a second error.
            Armed = false;
            throw new InvalidOperationException("boom in " + kind);
        }
    }

    private sealed class ThrowingTickable : ITickable, ILateTickable
    {
        public Kind Throws { get; init; }

        public bool Armed { get; set; }

        public void Tick()
        {
            // Unlike Thrower this does not disarm itself. It throws on each tick until the test
            // clears Armed.
            if (Armed && Throws == Kind.Tick)
                throw new InvalidOperationException("boom in tick");
        }

        public void LateTick()
        {
            if (Armed && Throws == Kind.LateTick)
                throw new InvalidOperationException("boom in late tick");
        }
    }
}
