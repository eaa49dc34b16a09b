/*
 * Checks how behaviour trees run: what composites and decorators report, how actions start, resume
 * and stop, how parameters reach the blackboard, and how the runtime and an owner component drive
 * a tree. Most tests build a small tree from the shared test tasks, tick it by hand and compare a
 * log that the tasks write in order. The last two step a runtime, which ticks the trees itself.
 * The alias for Parallel avoids a clash with the class of that name in System.Threading.Tasks.
 */
using Engine.Behaviour;
using Engine.Runtime;
using Parallel = Engine.Behaviour.Parallel;
using static Engine.Tests.Behaviour.TestTasks;

namespace Engine.Tests.Behaviour;

public class BehaviourTreeTests
{
    /// <summary>
    /// Makes a leaf that gives the same status whenever it is ticked.
    /// </summary>
    private static Fixed F(Status s) => new() { result = s };

    /// <summary>
    /// Each row holds a label, a root and the status expected from one tick. Children after the
    /// deciding one are chosen to expose a wrong order: in "sequence stops at failure" the third
    /// child would turn the result into Running if it were reached. Optional children count neither
    /// as success nor as failure, so a Selector with one Failure and one Optional fails.
    /// </summary>
    public static TheoryData<string, BehaviourNode, Status> Composites => new()
    {
        { "sequence all succeed", new Sequence { children = { F(Status.Success), F(Status.Success) } }, Status.Success },
        { "sequence stops at failure", new Sequence { children = { F(Status.Success), F(Status.Failure), F(Status.Running) } }, Status.Failure },
        { "sequence waits on running", new Sequence { children = { F(Status.Success), F(Status.Running), F(Status.Failure) } }, Status.Running },
        { "sequence skips optional", new Sequence { children = { F(Status.Optional), F(Status.Success) } }, Status.Success },
        { "selector first success", new Selector { children = { F(Status.Failure), F(Status.Success), F(Status.Failure) } }, Status.Success },
        { "selector all fail", new Selector { children = { F(Status.Failure), F(Status.Optional) } }, Status.Failure },
        { "invert success", new Invert { child = F(Status.Success) }, Status.Failure },
        { "invert running", new Invert { child = F(Status.Running) }, Status.Running },
        { "empty decorator", new Invert(), Status.Optional },
        { "parallel first failure", new Parallel { children = { F(Status.Running), F(Status.Failure) } }, Status.Failure },
        { "parallel all succeed", new Parallel { children = { F(Status.Success), F(Status.Success) } }, Status.Success },
        { "parallel waits", new Parallel { children = { F(Status.Running), F(Status.Success) } }, Status.Running },
        { "parallel first success", new Parallel { policy = ParallelPolicy.FirstSuccess, children = { F(Status.Failure), F(Status.Success) } }, Status.Success },
        { "parallel no success", new Parallel { policy = ParallelPolicy.FirstSuccess, children = { F(Status.Failure), F(Status.Failure) } }, Status.Failure },
        { "repeat once", new Repeat { child = F(Status.Failure) }, Status.Failure },
        { "repeat until success keeps going", new Repeat { mode = RepeatMode.UntilSuccess, child = F(Status.Failure) }, Status.Running },
    };

    [Theory]
    [MemberData(nameof(Composites))]
    public void Generic_nodes_report_as_their_children_decide(string because, BehaviourNode root, Status expected)
    {
        var tree = Tree(root);
        tree.Start();
        // Compared by hand so that the row's label can be the failure message.
        Assert.True(expected == tree.Tick(0.1f), because);
    }

    [Fact]
    public void A_running_action_resumes_next_frame_without_restarting_finished_siblings_and_the_root_starts_over_when_done()
    {
        var log = new List<string>();
        var tree = Tree(new Sequence
        {
            children = { new Fixed { log = log, label = "check" }, new Recorder { log = log, frames = 2 } },
        });
        tree.Start();

        // Tick 1 runs the check and starts the Recorder. Tick 2 goes straight back to the
        // Recorder, which ends, so "check" is not logged again. Tick 3 starts the whole sequence
        // over.
        Assert.Equal(Status.Running, tree.Tick(0.1f));
        Assert.Equal(Status.Success, tree.Tick(0.1f));
        Assert.Equal(Status.Running, tree.Tick(0.1f));
        Assert.Equal(new[] { "check", "a start", "a stop ended", "check", "a start" }, log);
    }

    [Fact]
    public void Stopping_restarting_and_a_parallel_that_decides_call_the_stop_hook_of_running_actions()
    {
        var log = new List<string>();
        var tree = Tree(new Sequence { children = { new Recorder { log = log, label = "a" } } });
        tree.Start();
        tree.Tick(0.1f);
        // Restart interrupts the running action, and the next tick starts it afresh.
        tree.Restart();
        tree.Tick(0.1f);
        tree.Stop();
        // The second Stop finds nothing running and must not log another interruption.
        tree.Stop();
        Assert.Equal(new[] { "a start", "a stop interrupted", "a start", "a stop interrupted" }, log);
        Assert.Empty(tree.RunningActions);

        log.Clear();
        // The Recorder comes first, so it has started by the time its sibling fails. That failure
        // decides the Parallel, which must then interrupt the action it leaves behind.
        var parallel = Tree(new Parallel { children = { new Recorder { log = log, label = "b" }, new Fixed { result = Status.Failure } } });
        parallel.Start();
        Assert.Equal(Status.Failure, parallel.Tick(0.1f));
        Assert.Equal(new[] { "b start", "b stop interrupted" }, log);
    }

    [Fact]
    public void Parameters_bind_to_blackboard_variables_or_hold_literals()
    {
        var graph = new BehaviourGraph
        {
            variables = { new IntVariable { name = "shots", value = 3 }, new FloatVariable { name = "charge", value = 0.25f } },
            root = new Sequence
            {
                children =
                {
                    new DecrementInt { variable = BlackboardParameter<int>.Bound("shots") },
                    new CheckFloat { a = BlackboardParameter<float>.Bound("charge"), comparison = Comparison.Less, b = 1f },
                    new SetFloat { variable = BlackboardParameter<float>.Bound("charge"), value = 1f },
                    new SetBool { variable = BlackboardParameter<bool>.Bound("fresh"), value = true },
                },
            },
        };
        var first = new BehaviourTree(graph);
        var second = new BehaviourTree(graph);
        first.Start();
        // One tick takes shots from 3 to 2, passes the check as 0.25 < 1, and then sets the charge
        // to 1.
        first.Tick(0.1f);

        Assert.Equal(2, first.Blackboard.Get<int>("shots"));
        Assert.Equal(1f, first.Blackboard.Get<float>("charge"));
        Assert.True(first.Blackboard.Get<bool>("fresh"));
        // The second tree shares the graph but was not ticked; its 3 shows that each tree has a
        // blackboard of its own.
        Assert.Equal(3, second.Blackboard.Get<int>("shots"));

        // The charge is full now, so the check fails and nothing more is counted off.
        first.Tick(0.1f);
        Assert.Equal(1, first.Blackboard.Get<int>("shots"));
        first.Tick(0.1f);
        Assert.Equal(0, first.Blackboard.Get<int>("shots"));
    }

    [Fact]
    public void Repeat_and_wait_run_across_frames()
    {
        var tree = Tree(new Sequence
        {
            children =
            {
                new Repeat { mode = RepeatMode.Times, times = 3, child = new SetInt { variable = BlackboardParameter<int>.Bound("n"), value = 0 } },
                new Wait { time = 0.25f },
            },
        }, repeat: false);
        tree.Start();
        // ToList makes the seven ticks happen here. Left lazy, they would not have run in full
        // before the later check of IsRunning.
        var statuses = Enumerable.Range(0, 7).Select(_ => tree.Tick(0.1f)).ToList();

        // Three rounds take three frames; the wait then needs 0.3 s of 0.1 s frames.
        Assert.Equal(new[] { Status.Running, Status.Running, Status.Running, Status.Running, Status.Success, Status.Resting, Status.Resting }, statuses);
        // With repeat off, a finished tree stops by itself, and further ticks give Resting without
        // running any node.
        Assert.False(tree.IsRunning);
    }

    [Fact]
    public void Cooldown_lets_its_child_succeed_once_then_skips_it_until_the_time_has_run_out()
    {
        var log = new List<string>();
        var tree = Tree(new Selector
        {
            children =
            {
                new Cooldown { coolDownTime = 0.125f, child = new Fixed { log = log, label = "shot" } },
                new Fixed { log = log, label = "else", result = Status.Failure },
            },
        });
        tree.Start();
        // The cooldown of 0.125 s is four frames of 1/32 s, so the shot falls on frames 1 and 5.
        // The root ends and starts over in every frame, so the cooldown has to outlast the run
        // that began it.
        for (int i = 0; i < 8; i++)
            tree.Tick(1f / 32f);
        Assert.Equal(new[] { "shot", "else", "else", "else", "shot", "else", "else", "else" }, log);
    }

    [Fact]
    public void Running_actions_get_physics_steps_and_may_end_in_one()
    {
        var log = new List<string>();
        var recorder = new Recorder { log = log, steps = BlackboardParameter<int>.Bound("steps"), endInPhysicsStep = true };
        var tree = Tree(new Selector { children = { recorder, new Fixed { log = log, label = "fallback" } } });
        tree.Start();
        // No action is running before the first tick, so this step reaches nobody.
        tree.PhysicsStep();
        tree.Tick(0.1f);
        // The running Recorder counts this step and ends in it; the step after it finds no running
        // action, which keeps the count at 1.
        tree.PhysicsStep();
        tree.PhysicsStep();
        tree.Tick(0.1f);

        Assert.Equal(1, tree.Blackboard.Get<int>("steps"));
        // The fallback runs only because the Selector saw the Recorder end without success on the
        // second tick.
        Assert.Equal(new[] { "a start", "a stop ended", "fallback" }, log);
    }

    [Fact]
    public void The_runner_ticks_started_trees_once_a_frame_in_order_and_a_pause_and_resume_moves_one_to_the_back()
    {
        // Written in full because the bare name Runtime would be found as a namespace from inside
        // Engine.Tests.
        using var runtime = new Engine.Runtime.Runtime();
        var log = new List<string>();
        var trees = new[] { "a", "b", "c" }
            .Select(n => new BehaviourTree(new BehaviourGraph { root = new Fixed { log = log, label = n } }, runtime: runtime))
            .ToList();
        foreach (var t in trees)
            t.Start();
        runtime.Step(1f / 60f);
        // Pausing and resuming moves "a" behind "c", and "b" is stopped, so the second frame logs
        // "c" and then "a".
        trees[0].Pause();
        trees[0].Resume();
        trees[1].Stop();
        runtime.Step(1f / 60f);

        Assert.Equal(new[] { "a", "b", "c", "c", "a" }, log);
    }

    [Fact]
    public void The_owner_builds_starts_stops_and_relays_contacts_and_pauses()
    {
        using var runtime = new Engine.Runtime.Runtime();
        var log = new List<string>();
        var owner = runtime.CreateObject("walker").AddComponent<BehaviourTreeOwner>();
        owner.Graph = new BehaviourGraph { root = new Recorder { log = log } };
        // The owner needs no start call: with its graph set, the first step builds and starts the
        // tree.
        runtime.Step(1f / 60f);
        Assert.True(owner.IsRunning);
        // The contact is only passed on to the running action, and the Recorder logs it without
        // needing a collider.
        owner.OnTriggerEnter(null!);
        owner.Pause();
        // Starting a paused owner resumes it, so no second "a start" appears in the log.
        owner.StartBehaviour();
        // Disabling the component stops the tree, and the running action sees that as an
        // interruption.
        owner.Enabled = false;

        Assert.Equal(new[] { "a start", "a trigger", "a pause", "a stop interrupted" }, log);
        Assert.False(owner.IsRunning);
    }
}
