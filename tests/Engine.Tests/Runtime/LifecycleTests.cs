/*
 * Checks the order in which the runtime calls components back as objects are created, activated,
 * switched off and destroyed, and the order components take within a frame. Probe components write
 * into a list shared with the test, which compares that list, or its update entries. Creating,
 * switching and destroying call back at once and need no step; start, physics step, update and
 * late update need a frame. One test does without the journal and checks look-ups through the
 * hierarchy.
 */
using Engine.Runtime;

namespace Engine.Tests.Runtime;

public class LifecycleTests
{
    [Fact]
    public void Callbacks_run_in_lifecycle_order_across_frames()
    {
        // A frame of 1/60 s holds one physics step, so p.step comes once in the exact list below.
        var (runtime, sim) = TestRuntime.Create(1f / 60f);
        var journal = new List<string>();
        var o = runtime.CreateObject("a");
        o.AddComponent(new Probe { Journal = journal });
        Assert.Equal(["p.create", "p.enable"], journal);

        sim.Step();
        Assert.Equal(["p.create", "p.enable", "p.start", "p.step", "p.update", "p.late"], journal);

        journal.Clear();
        o.Destroy();
        Assert.Equal(["p.disable", "p.destroy"], journal);
        sim.Step();
        Assert.Equal(["p.disable", "p.destroy"], journal);
    }

    [Fact]
    public void Inactive_parent_defers_creation_until_first_active()
    {
        var (runtime, _) = TestRuntime.Create();
        var journal = new List<string>();
        var parent = runtime.CreateObject("parent");
        parent.SetActive(false);
        var child = runtime.CreateObject("child", parent.Transform);
        child.AddComponent(new Probe { Journal = journal, Tag = "c" });
        Assert.Empty(journal);
        Assert.False(child.ActiveInHierarchy);
        Assert.True(child.ActiveSelf);

        // The first activation brings create and enable; the later one brings enable alone,
        // because a component is created once.
        parent.SetActive(true);
        Assert.Equal(["c.create", "c.enable"], journal);
        parent.SetActive(false);
        parent.SetActive(true);
        Assert.Equal(["c.create", "c.enable", "c.disable", "c.enable"], journal);
    }

    [Fact]
    public void Disabled_component_is_created_but_not_enabled_and_never_updates()
    {
        var (runtime, sim) = TestRuntime.Create();
        var journal = new List<string>();
        var o = runtime.CreateObject("a");
        var probe = new Probe { Journal = journal, Enabled = false };
        o.AddComponent(probe);
        sim.Step(2);
        Assert.Equal(["p.create"], journal);
        probe.Enabled = true;
        sim.Step();
        // How many physics steps fall in this frame depends on the time left over from earlier
        // frames, so they are kept out of the comparison.
        Assert.Equal(["p.create", "p.enable", "p.start", "p.update", "p.late"], journal.Where(j => j != "p.step"));
    }

    [Fact]
    public void Execution_order_beats_creation_order()
    {
        var (runtime, sim) = TestRuntime.Create();
        var journal = new List<string>();
        var o = runtime.CreateObject("a");
        // Added first but marked with order 100, so it must update last; the two plain probes tie
        // and go by creation.
        o.AddComponent(new LateProbe { Journal = journal, Tag = "late" });
        o.AddComponent(new Probe { Journal = journal, Tag = "first" });
        o.AddComponent(new Probe { Journal = journal, Tag = "second" });
        journal.Clear();
        sim.Step();
        var updates = journal.Where(j => j.EndsWith(".update")).ToList();
        Assert.Equal(["first.update", "second.update", "late.update"], updates);
    }

    [Fact]
    public void Component_added_during_update_starts_next_frame()
    {
        var (runtime, sim) = TestRuntime.Create();
        var journal = new List<string>();
        var o = runtime.CreateObject("a");
        o.AddComponent(new Spawner { Journal = journal });
        sim.Step();
        // AddComponent inside the walk creates and enables the probe on the spot, but the rest of
        // that frame, late update included, passes it by.
        Assert.Equal(["n.create", "n.enable"], journal);
        sim.Step();
        Assert.Contains("n.start", journal);
        Assert.Contains("n.update", journal);
    }

    [Fact]
    public void Component_look_ups_follow_hierarchy_order_and_activity()
    {
        var (runtime, _) = TestRuntime.Create();
        var root = runtime.CreateObject("root");
        var a = runtime.CreateObject("a", root.Transform);
        var a1 = runtime.CreateObject("a1", a.Transform);
        var b = runtime.CreateObject("b", root.Transform);
        // Added in the order a1, b, root, so the expected root, a1, b shows that the look-up
        // follows the tree from the top, the object itself included, and not the order of adding.
        var pa1 = a1.AddComponent(new Probe { Tag = "a1" });
        var pb = b.AddComponent(new Probe { Tag = "b" });
        var pRoot = root.AddComponent(new Probe { Tag = "root" });

        Assert.Equal(["root", "a1", "b"], root.GetComponentsInChildren<Probe>().Select(p => p.Tag));
        Assert.Same(pa1, a1.GetComponentInParent<Probe>());
        // With b inactive, the upward look-up from b passes over b's own probe and finds the
        // root's, unless inactive ones are asked for.
        b.SetActive(false);
        Assert.Equal(["root", "a1"], root.GetComponentsInChildren<Probe>().Select(p => p.Tag));
        Assert.Equal(["root", "a1", "b"], root.GetComponentsInChildren<Probe>(includeInactive: true).Select(p => p.Tag));
        Assert.Same(pRoot, b.GetComponentInParent<Probe>());
        Assert.Same(pb, b.GetComponentInParent<Probe>(includeInactive: true));
        Assert.Same(pa1, a.GetComponentInChildren<Probe>());
    }

    [Theory]
    [InlineData(5)]
    [InlineData(40)]
    public void Components_coming_back_in_any_order_update_in_creation_order(int count)
    {
        var (runtime, sim) = TestRuntime.Create();
        var journal = new List<string>();
        var objects = Enumerable.Range(0, count).Select(i =>
        {
            var o = runtime.CreateObject("o" + i);
            o.AddComponent(new Probe { Journal = journal, Tag = i.ToString(System.Globalization.CultureInfo.InvariantCulture) });
            return o;
        }).ToList();
        sim.Step();
        foreach (var o in objects)
            o.SetActive(false);

        // Back in reverse order, as pooled objects come back in whatever order they were returned.
        for (var i = count - 1; i >= 0; i--)
            objects[i].SetActive(true);
        journal.Clear();
        sim.Step();

        // The tag before the dot is the creation number, so the list must run from 0 to count - 1
        // although activation ran the other way.
        var updates = journal.Where(j => j.EndsWith(".update")).Select(j => int.Parse(j.Split('.')[0], System.Globalization.CultureInfo.InvariantCulture)).ToList();
        Assert.Equal(Enumerable.Range(0, count), updates);
    }

    [ExecutionOrder(100)]
    private sealed class LateProbe : Probe
    {
    }

    private sealed class Spawner : Component
    {
        public List<string> Journal { get; init; } = new();

        /// <summary>
        /// Limits Spawner to one new probe; without it the second frame would add another.
        /// </summary>
        private bool done;

        public override void OnUpdate()
        {
            if (done)
                return;
            done = true;
            SceneObject.AddComponent(new Probe { Journal = Journal, Tag = "n" });
        }
    }
}
