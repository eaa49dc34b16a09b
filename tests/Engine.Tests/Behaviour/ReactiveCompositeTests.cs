/*
 * Compares reactive and plain composites when a condition in front of a running child changes its
 * answer. Each test builds a graph with a Knocked condition ahead of a long-running task, flips
 * the "knocked" variable between ticks, and reads from the logs which tasks started, stopped or
 * were interrupted. The tween test drives its tree through the simulation of a runtime, because
 * the slide needs tweens to advance. The others call Tick by hand.
 */
using Engine.Behaviour;
using Engine.Tests.Runtime;
using Engine.Tweening;
using static Engine.Tests.Behaviour.TestTasks;

namespace Engine.Tests.Behaviour;

/// <summary>Reactive sequences and selectors ask their earlier conditions again while a later child runs.</summary>
public class ReactiveCompositeTests
{
    /// <summary>Slides a value from 0 to 10 over a second; an interruption kills the slide where it is.</summary>
    private sealed class Slide : ActionTask
    {
        public List<string> log = new();
        public float value;
        private Tween? tween;

        /// <summary>
        /// Linear easing makes the value proportional to the time run, so a test can work out where
        /// an interruption stops it. The action ends only when the tween completes.
        /// </summary>
        protected override void OnExecute() =>
            tween = Tweens.To(Tree.Agent!.Runtime, () => value, v => value = v, 10f, 1f).SetEase(Ease.Linear).OnComplete(() => EndAction(true));

        /// <summary>
        /// Runs on both ways out. Without the Kill an interrupted tween would go on writing to
        /// value after the action has stopped.
        /// </summary>
        protected override void OnStop(bool interrupted)
        {
            log.Add(interrupted ? "slide interrupted" : "slide done");
            tween?.Kill();
        }
    }

    /// <summary>
    /// Bound by name, so the condition reads whatever the blackboard holds at the moment it is
    /// asked.
    /// </summary>
    private static CheckBool Knocked() => new() { variable = BlackboardParameter<bool>.Bound("knocked") };

    [Theory]
    [InlineData(true, "slide interrupted|knocked", 2.5f)]
    [InlineData(false, "slide done", 10f)]
    public void A_reactive_selector_interrupts_a_running_tween_when_an_earlier_branch_can_start(bool reactive, string expected, float slid)
    {
        // At 1/32 of a second a step, the expected 2.5 is 10 × 8/32: the slide has moved for eight
        // steps when it is interrupted.
        var (runtime, sim) = TestRuntime.Create(1f / 32f);
        var owner = runtime.CreateObject("monster");
        var log = new List<string>();
        var slide = new Slide { log = log };
        var graph = new BehaviourGraph
        {
            repeat = false,
            root = new Selector
            {
                reactive = reactive,
                children =
                {
                    new Sequence { children = { Knocked(), new Fixed { log = log, label = "knocked" } } },
                    slide,
                },
            },
        };
        var tree = new BehaviourTree(graph, owner);
        tree.Blackboard.Set("knocked", false);
        tree.Start();
        sim.Step(9);
        tree.Blackboard.Set("knocked", true);
        // With the nine before, this makes 49 steps, more than the 32 a full slide takes, so the
        // plain selector has time to reach 10 and finish.
        sim.Step(40);

        // The slide is taken from the tree's nodes, the ones that run. The log can be read
        // directly because the running node writes into the list it was given.
        var live = tree.Nodes.OfType<Slide>().Single();
        Assert.Equal(expected, string.Join('|', log));
        Assert.Equal(slid, live.value, 3);
        Assert.False(tree.IsRunning);
    }

    [Theory]
    [InlineData(true, "a start|a stop interrupted", Status.Failure)]
    [InlineData(false, "a start", Status.Running)]
    public void A_reactive_sequence_fails_and_interrupts_its_running_child_when_an_earlier_condition_turns_false(bool reactive, string expected, Status after)
    {
        var recorder = new Recorder();
        var tree = Tree(new Sequence { reactive = reactive, children = { Knocked(), recorder } }, repeat: false);
        tree.Blackboard.Set("knocked", true);
        tree.Start();
        Assert.Equal(Status.Running, tree.Tick(0.1f));
        Assert.Equal(Status.Running, tree.Tick(0.1f));
        tree.Blackboard.Set("knocked", false);
        // The reactive sequence fails in the very tick that sees the condition turn false; the
        // plain one does not ask again and keeps running.
        Assert.Equal(after, tree.Tick(0.1f));
        Assert.Equal(expected, string.Join('|', tree.Nodes.OfType<Recorder>().Single().log));
    }

    [Fact]
    public void A_reactive_selector_leaves_the_running_child_alone_while_the_earlier_answers_stay_the_same()
    {
        var log = new List<string>();
        var tree = Tree(new Selector
        {
            reactive = true,
            children = { Knocked(), new Fixed { log = log, label = "action first", result = Status.Failure }, new Recorder() },
        });
        tree.Blackboard.Set("knocked", false);
        tree.Start();
        for (int i = 0; i < 5; i++)
            Assert.Equal(Status.Running, tree.Tick(0.1f));
        // One start in five ticks shows that asking the condition again does not restart the
        // recorder. The failed action is logged once too: it is not run again while a later child
        // is running.
        Assert.Equal(["a start"], tree.Nodes.OfType<Recorder>().Single().log);
        Assert.Equal(["action first"], log);
    }

    [Fact]
    public void A_cooling_branch_does_not_pre_empt_until_its_cooldown_has_run_out()
    {
        var log = new List<string>();
        // The tree repeats by default, so after a pounce succeeds the next tick starts from the
        // root again and the recorder can start over.
        var tree = Tree(new Selector
        {
            reactive = true,
            children =
            {
                new Cooldown { coolDownTime = 0.35f, child = new Sequence { children = { Knocked(), new Fixed { log = log, label = "pounce" } } } },
                new Recorder { log = log },
            },
        });
        tree.Blackboard.Set("knocked", false);
        tree.Start();
        tree.Tick(0.1f);
        tree.Blackboard.Set("knocked", true);
        tree.Tick(0.1f);
        tree.Blackboard.Set("knocked", false);
        for (int i = 0; i < 2; i++)
            tree.Tick(0.1f);
        tree.Blackboard.Set("knocked", true);
        // These are frames 5 to 8. Counted from the pounce in frame 2, 0.3 has passed in frame 5
        // and 0.4 in frame 6, the first to exceed 0.35. The second pounce starts a new cooldown,
        // which still holds in frame 8.
        for (int i = 0; i < 4; i++)
            tree.Tick(0.1f);

        // Frame 1 starts the recorder and frame 2 pounces; the branch cools through frame 5 although its
        // condition holds again from then, pre-empts in frame 6, and the recorder starts over in frame 7.
        Assert.Equal(["a start", "a stop interrupted", "pounce", "a start", "a stop interrupted", "pounce", "a start"], log);
    }
}
