/*
 * Runs each pairing of a hierarchy change with the lifecycle callback that makes it. World builds
 * the tree with P inactive and arms one Counter, the mutator; the test then activates, deactivates
 * or destroys P so that the callback fires in the middle of the engine's walk. Counters log their
 * callbacks to a shared journal, and AssertConsistent compares that log with the state of the
 * objects, once right after the change and once after a full frame.
 */
using Engine.Runtime;

namespace Engine.Tests.Runtime;

/// <summary>
/// A callback that changes the hierarchy while the engine walks it. The world: a parent P with children A
/// (components a1, a2, a3; a2 mutates), B, C and an inactive D, plus an unrelated root R. Whatever a2 does,
/// every component left alive must end up live exactly when it is enabled and its object is active, and
/// the next frame must update exactly the live ones.
/// </summary>
public class WalkMutationTests
{
    public enum Mutation
    {
        Reparent,
        Activate,
        Deactivate,
        DestroySelf,
        DestroySibling,
        DestroyParent,
    }

    public enum When
    {
        Create,
        Enable,
        Disable,
        Destroy,
    }

    /// <summary>
    /// Six mutations times four callbacks give 24 cases; a new enum member joins the matrix by
    /// itself, but also needs a branch in the switches below.
    /// </summary>
    public static TheoryData<Mutation, When> Cases()
    {
        var data = new TheoryData<Mutation, When>();
        foreach (var m in Enum.GetValues<Mutation>())
        {
            foreach (var w in Enum.GetValues<When>())
                data.Add(m, w);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_callback_that_changes_the_hierarchy_leaves_every_component_consistent(Mutation mutation, When when)
    {
        var (runtime, sim) = TestRuntime.Create();
        var world = new World(runtime, mutation, when);

        switch (when)
        {
            // Activating P runs both OnCreate and OnEnable on the mutator, so one call serves both
            // cases; ActOn picks which of the two acts.
            case When.Create:
            case When.Enable:
                world.P.SetActive(true);
                break;
            case When.Disable:
                // P starts inactive, so it must go live first or there would be nothing to
                // disable.
                world.P.SetActive(true);
                world.P.SetActive(false);
                break;
            case When.Destroy:
                world.P.SetActive(true);
                world.P.Destroy();
                break;
        }

        // Without this check a case whose callback never ran would pass without testing anything.
        // It comes before the step because the callbacks run inside SetActive and Destroy
        // themselves.
        Assert.True(world.Mutator.Fired, "the mutating callback never ran");
        world.AssertConsistent();
        foreach (var p in world.All)
            p.Updates = 0;
        sim.Step();
        world.AssertConsistent();
        // A live component must be updated exactly once: zero means the walk lost it, and two
        // means it was listed twice.
        foreach (var p in world.All.Where(p => !p.IsDestroyed))
            Assert.True(p.IsActiveAndEnabled == (p.Updates == 1), $"{p.Tag} live={p.IsActiveAndEnabled} updated {p.Updates} times");
        foreach (var p in world.All.Where(p => p.IsDestroyed))
            Assert.Equal(0, p.Updates);
    }

    private sealed class World
    {
        public World(Engine.Runtime.Runtime runtime, Mutation mutation, When when)
        {
            R = runtime.CreateObject("R");
            P = runtime.CreateObject("P");
            // P must be inactive before the components are added. Their callbacks then wait for
            // the test to activate P, by which time Act and ActOn have been set.
            P.SetActive(false);
            A = runtime.CreateObject("A", P.Transform);
            B = runtime.CreateObject("B", P.Transform);
            C = runtime.CreateObject("C", P.Transform);
            D = runtime.CreateObject("D", P.Transform);
            D.SetActive(false);
            Add(R, "r");
            Add(P, "p");
            var a1 = Add(A, "a1");
            Mutator = A.AddComponent(new Counter { Tag = "a2", Journal = journal });
            All.Add(Mutator);
            Add(A, "a3");
            Add(B, "b");
            Add(C, "c");
            Add(D, "d");
            Mutator.Act = () => Mutate(mutation, a1);
            Mutator.ActOn = when;
        }

        public SceneObject R { get; }

        public SceneObject P { get; }

        public SceneObject A { get; }

        public SceneObject B { get; }

        public SceneObject C { get; }

        public SceneObject D { get; }

        public Counter Mutator { get; }

        public List<Counter> All { get; } = new();

        private readonly List<string> journal = new();

        public void AssertConsistent()
        {
            foreach (var p in All)
            {
                var enables = journal.Count(j => j == p.Tag + ".enable");
                var disables = journal.Count(j => j == p.Tag + ".disable");
                if (p.IsDestroyed)
                {
                    // A destroyed component may have been enabled once or not at all, but each
                    // enable needs its disable, and its object must no longer list it.
                    Assert.Equal(enables, disables);
                    Assert.DoesNotContain(p, p.SceneObject.Components);
                    continue;
                }

                // The expected state is worked out from the flags, not from the engine's own
                // answer.
                var shouldLive = p.Enabled && p.SceneObject.ActiveInHierarchy;
                Assert.True(shouldLive == p.IsActiveAndEnabled, $"{p.Tag} should {(shouldLive ? "" : "not ")}be live");
                // Counts the balance, since a component may go live more than once. If A moves
                // under R during a2's OnDisable, a2 logs enable, disable, enable, so 2 - 1 = 1
                // matches being live.
                Assert.Equal(shouldLive ? 1 : 0, enables - disables);
                // A component whose object has stayed inactive, such as d in most cases, may not
                // have been created yet, so creation is required only of active ones.
                if (p.SceneObject.ActiveInHierarchy)
                    Assert.Contains(p.Tag + ".create", journal);
            }

            // Both roots are walked because A may have moved from P to R.
            foreach (var root in new[] { R, P })
                AssertNoDestroyedChildren(root);
        }

        private static void AssertNoDestroyedChildren(SceneObject o)
        {
            if (o.IsDestroyed)
                return;
            foreach (var child in o.Transform.Children)
            {
                Assert.False(child.SceneObject.IsDestroyed, $"destroyed {child.SceneObject.Name} is still a child of {o.Name}");
                AssertNoDestroyedChildren(child.SceneObject);
            }
        }

        private Counter Add(SceneObject o, string tag)
        {
            var c = o.AddComponent(new Counter { Tag = tag, Journal = journal });
            All.Add(c);
            return c;
        }

        private void Mutate(Mutation mutation, Counter sibling)
        {
            switch (mutation)
            {
                case Mutation.Reparent: A.Transform.SetParent(R.Transform); break;
                case Mutation.Activate: D.SetActive(true); break;
                case Mutation.Deactivate: B.SetActive(false); break;
                // This and the next case destroy a single component and leave A standing, while
                // DestroyParent takes the whole tree that is being walked.
                case Mutation.DestroySelf: Mutator.Runtime.Destroy(Mutator); break;
                case Mutation.DestroySibling: sibling.Runtime.Destroy(sibling); break;
                case Mutation.DestroyParent: P.Destroy(); break;
            }
        }
    }

    private sealed class Counter : Component
    {
        public string Tag { get; init; } = "";

        public List<string> Journal { get; init; } = new();

        public Action? Act { get; set; }

        public When ActOn { get; set; }

        public bool Fired { get; private set; }

        public int Updates { get; set; }

        public override void OnCreate() => Record("create", When.Create);

        public override void OnEnable() => Record("enable", When.Enable);

        public override void OnUpdate() => Updates++;

        public override void OnDisable() => Record("disable", When.Disable);

        public override void OnDestroy() => Record("destroy", When.Destroy);

        private void Record(string what, When when)
        {
            Journal.Add(Tag + "." + what);
            if (Act is null || Fired || ActOn != when)
                return;
            // Set before Act runs, because the change can call back into this same component;
            // otherwise the mutation could start again from within itself.
            Fired = true;
            Act();
        }
    }
}
