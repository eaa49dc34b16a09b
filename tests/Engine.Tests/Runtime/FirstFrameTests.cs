/*
 * Pins down the frame in which a new component gets its first callbacks. The main test makes one
 * component at a chosen point: from the test body, from an input phase delegate, from an
 * end-of-frame routine, or from Maker and StartMaker inside the walks. The new component writes
 * callback names with frame numbers into a list, which is compared with the frame after its
 * making. A second test covers a component that is already live and is switched off and on within
 * the update walk.
 */
using System.Collections;
using Engine.Runtime;
using Engine.Runtime.Routines;

namespace Engine.Tests.Runtime;

/// <summary>
/// A component that goes live during frame F takes part in the walks from frame F + 1 on (OnStart first,
/// when it has one), wherever in the frame it was made; one made between frames starts in the next frame.
/// </summary>
public class FirstFrameTests
{
    public enum Where
    {
        BetweenFrames,
        InputPhase,
        PhysicsStep,
        OthersStart,
        Update,
        LateUpdate,
        EndOfFrame,
    }

    public static TheoryData<Where, bool> Cases()
    {
        var data = new TheoryData<Where, bool>();
        // Seven places, with and without OnStart, give 14 cases. A new Where value joins by itself
        // but needs code that calls Make for it, or madeIn stays -1 and the test fails.
        foreach (var where in Enum.GetValues<Where>())
        {
            data.Add(where, true);
            data.Add(where, false);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_new_component_first_runs_in_the_frame_after_it_went_live(Where where, bool hasStart)
    {
        var (runtime, sim) = TestRuntime.Create();
        sim.Step(2);
        var seen = new List<(string What, int Frame)>();
        var madeIn = -1;
        void Make()
        {
            // Physics steps can come more than once in a frame, so a repeated call must not make a
            // second component.
            if (madeIn >= 0)
                return;
            madeIn = runtime.Time.FrameCount;
            var o = runtime.CreateObject("new");
            if (hasStart)
                o.AddComponent(new WithStart { Seen = seen });
            else
                o.AddComponent(new WithoutStart { Seen = seen });
        }

        var maker = runtime.CreateObject("maker").AddComponent(new Maker { Where = where, Make = Make });
        runtime.AddInputPhase(() =>
        {
            if (where == Where.InputPhase && runtime.Time.FrameCount == 4)
                Make();
        });
        // Two frames have run, so this is frame 3, in which Maker starts. The triggers inside a
        // frame wait for frame 4, giving madeIn = 4 and first callbacks in frame 5; BetweenFrames
        // gives 3 and 4.
        sim.Step();
        if (where == Where.BetweenFrames)
            Make();
        else if (where == Where.EndOfFrame)
            maker.StartRoutine(AtEndOfFrame(Make));
        sim.Step(3);

        Assert.True(madeIn >= 0);
        var expected = new List<(string, int)>();
        if (hasStart)
            expected.Add(("start", madeIn + 1));
        expected.Add(("step", madeIn + 1));
        expected.Add(("update", madeIn + 1));
        expected.Add(("late", madeIn + 1));
        // Start entries are kept whatever their frame, so a start in a wrong frame fails the
        // comparison. Distinct folds the repeated physics steps of one frame into one entry.
        Assert.Equal(expected, seen.Where(s => s.Frame == madeIn + 1 || s.What == "start").Distinct().ToList());
        Assert.DoesNotContain(seen, s => s.Frame <= madeIn);
    }

    [Fact]
    public void A_component_disabled_and_enabled_again_earlier_in_the_same_walk_still_updates_that_frame()
    {
        var (runtime, sim) = TestRuntime.Create();
        var seen = new List<(string What, int Frame)>();
        var o = runtime.CreateObject("o");
        // The toggler is created before the target, so its update comes first and the target is
        // off and on again before its own turn.
        var toggler = o.AddComponent(new Toggler());
        var target = runtime.CreateObject("target").AddComponent(new WithoutStart { Seen = seen });
        toggler.Target = target;
        sim.Step();
        seen.Clear();
        toggler.Armed = true;
        sim.Step();
        Assert.Contains(("update", runtime.Time.FrameCount), seen);
        Assert.Contains(("late", runtime.Time.FrameCount), seen);
    }

    private static IEnumerator AtEndOfFrame(Action act)
    {
        yield return Wait.EndOfFrame;
        act();
    }

    private sealed class Maker : Component
    {
        public Where Where { get; init; }

        public Action Make { get; init; } = () => { };

        private bool Due(Where where) => Where == where && Time.FrameCount == 4;

        public override void OnStart()
        {
        }

        public override void OnPhysicsStep()
        {
            if (Due(Where.PhysicsStep))
                Make();
        }

        public override void OnUpdate()
        {
            if (Due(Where.Update))
                Make();
            // Added in frame 3, StartMaker gets its OnStart in frame 4, so Make runs there inside
            // another component's start.
            if (Where == Where.OthersStart && Time.FrameCount == 3)
                SceneObject.AddComponent(new StartMaker { Make = Make });
        }

        public override void OnLateUpdate()
        {
            if (Due(Where.LateUpdate))
                Make();
        }
    }

    private sealed class StartMaker : Component
    {
        public Action Make { get; init; } = () => { };

        public override void OnStart() => Make();
    }

    private class WithoutStart : Component
    {
        public List<(string What, int Frame)> Seen { get; init; } = new();

        public override void OnPhysicsStep() => Seen.Add(("step", Time.FrameCount));

        public override void OnUpdate() => Seen.Add(("update", Time.FrameCount));

        public override void OnLateUpdate() => Seen.Add(("late", Time.FrameCount));
    }

    private sealed class WithStart : WithoutStart
    {
        public override void OnStart() => Seen.Add(("start", Time.FrameCount));
    }

    private sealed class Toggler : Component
    {
        public Component? Target { get; set; }

        public bool Armed { get; set; }

        public override void OnUpdate()
        {
            if (!Armed || Target is null)
                return;
            Armed = false;
            Target.Enabled = false;
            Target.Enabled = true;
        }
    }
}
