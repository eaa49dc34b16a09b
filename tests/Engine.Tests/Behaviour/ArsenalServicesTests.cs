/*
 * Checks three services that behaviour trees offer to tasks, using small parts and tasks declared
 * here. The tasks record what they saw, and the tests read it back from the tree's Root after
 * ticking. The binding test needs no tree: it fills a blackboard directly from an object
 * hierarchy.
 */
using Engine.Behaviour;
using Engine.Runtime;
using Engine.Tests.Runtime;

namespace Engine.Tests.Behaviour;

/// <summary>What monster weapons need of the trees: a running task's own time, agents named by variable, and variables filled with parts found by path.</summary>
public sealed class ArsenalServicesTests
{
    private sealed class Gun : Component
    {
    }

    private sealed class Sight : Component
    {
    }

    /// <summary>Writes its elapsed time each tick and ends once it has run for <see cref="duration"/>.</summary>
    private sealed class Timed : ActionTask
    {
        public float duration = 0.1f;
        public List<float> seen = new();

        protected override void OnUpdate()
        {
            // Recorded before the end check, so the tick that ends the task leaves its time in the
            // list too.
            seen.Add(ElapsedTime);
            if (ElapsedTime >= duration)
                EndAction(true);
        }
    }

    private sealed class UsesGun : ActionTask<Gun>
    {
        public Gun? used;

        protected override void OnExecute()
        {
            // Ends in the same tick it starts, with success only if an agent was found, so one
            // tick of the tree is enough.
            used = AgentOrNull;
            EndAction(used is not null);
        }
    }

    [Fact]
    public void A_running_tasks_elapsed_time_is_0_as_it_starts_and_grows_by_each_later_ticks_frame_time()
    {
        // The duration is three frames, but the first tick sees 0, so the task ends on the fourth.
        // Multiples of 1/32 are exact in a float and can be compared directly.
        var task = new Timed { duration = 3f / 32f };
        var tree = new BehaviourTree(new BehaviourGraph { root = task, repeat = false });
        tree.Start();
        var statuses = new List<Status>();
        // The tree does not repeat, so it stops running after its success and the loop leaves
        // after four of its five rounds.
        for (int i = 0; i < 5 && tree.IsRunning; i++)
            statuses.Add(tree.Tick(1f / 32f));

        var copy = (Timed)tree.Root;
        Assert.Equal([0f, 1f / 32f, 2f / 32f, 3f / 32f], copy.seen);
        Assert.Equal([Status.Running, Status.Running, Status.Running, Status.Success], statuses);
    }

    [Fact]
    public void A_task_whose_agent_is_named_by_variable_works_on_that_part_and_otherwise_on_the_owners()
    {
        var (runtime, _) = TestRuntime.Create();
        var owner = runtime.CreateObject("owner");
        // Owner and child each carry a Gun, so the test can tell which one a task was given.
        var own = owner.AddComponent<Gun>();
        var held = runtime.CreateObject("held", owner.Transform).AddComponent<Gun>();
        var board = new Blackboard();
        board.Add("heldGun", held);

        var named = new BehaviourTree(new BehaviourGraph { root = new UsesGun { overrideAgent = BlackboardParameter<Gun>.Bound("heldGun") }, repeat = false }, owner, blackboard: board);
        var plain = new BehaviourTree(new BehaviourGraph { root = new UsesGun(), repeat = false }, owner, blackboard: new Blackboard());
        named.Start();
        plain.Start();
        named.Tick(0.1f);
        plain.Tick(0.1f);

        Assert.Same(held, ((UsesGun)named.Root).used);
        Assert.Equal("heldGun", named.Root.AgentVariable);
        Assert.Same(own, ((UsesGun)plain.Root).used);
        Assert.Null(plain.Root.AgentVariable);
    }

    [Fact]
    public void A_binding_fills_a_variable_with_the_part_at_its_path_of_the_type_the_graph_reads()
    {
        var (runtime, _) = TestRuntime.Create();
        var root = runtime.CreateObject("monster");
        var slot = runtime.CreateObject("slot", runtime.CreateObject("Model", root.Transform).Transform);
        // Sight is added before Gun on purpose: a binding that ignored the variable's type would
        // find Sight first.
        var sight = slot.AddComponent<Sight>();
        var gun = slot.AddComponent<Gun>();
        var board = new Blackboard();
        // Declared with a type but no value; the declared type is what makes the binding choose
        // the Gun.
        board.Add<Gun?>("typed", null);

        new GraphComponentBinding { variable = "typed", path = "Model/slot" }.Fill(board, root);
        // This variable was not declared, so no type guides the search and it gets the Sight.
        new GraphComponentBinding { variable = "fresh", path = "Model/slot" }.Fill(board, root);
        // Must be added before the next Fill, which is expected to find it on the root itself.
        var rootGun = root.AddComponent<Gun>();
        new GraphComponentBinding { variable = "self", path = "" }.Fill(board, root);

        Assert.Same(gun, board.Get<Gun?>("typed"));
        Assert.Same(sight, board.Get<Component>("fresh"));
        // The variable holds the Sight, yet reading it as a Gun gives the Gun on the same object.
        Assert.Same(gun, ((BlackboardParameter<Gun>)BlackboardParameter<Gun>.Bound("fresh").BindTo(board)).Value);
        Assert.Same(rootGun, board.Get<Component>("self"));
        // Find answers a wrong path with null, while Fill throws and names the path.
        Assert.Null(GraphComponentBinding.Find(root, "Model/none"));
        var missing = Assert.Throws<InvalidOperationException>(() => new GraphComponentBinding { variable = "x", path = "Model/none" }.Fill(board, root));
        Assert.Contains("no object at \"Model/none\"", missing.Message);
    }
}
