/*
 * Runs frames over Walker components that write their callbacks to a shared journal, then compares
 * the journal with the expected order. One test makes a walker throw in a chosen callback and
 * checks the log and the walker's neighbours. Another counts visibility callbacks as a component
 * is switched off and on. The last makes random changes between frames and, through Changer,
 * inside the update walk; its alive list and the walkers' two flags are the model that says who
 * should update and draw.
 */
using Engine.Rendering;
using Engine.Runtime;

namespace Engine.Tests.Runtime;

/// <summary>
/// The frame's walks over their lists: a callback that throws after switching itself off or destroying its
/// object is still named and the walk goes on after it; "became visible" comes once each time a component goes
/// live; and components destroyed and made every frame, between frames and inside the walk, leave the walks in
/// order (a destroyed component's place is handed on).
/// </summary>
public class FrameWalkTests
{
    public enum Callback
    {
        OnPhysicsStep,
        OnUpdate,
        OnLateUpdate,
        Draw,
        DrawScreen,
    }

    public enum Before
    {
        Nothing,
        SwitchingItselfOff,
        DestroyingItsObject,
    }

    public static TheoryData<Callback, Before> ThrowCases()
    {
        var data = new TheoryData<Callback, Before>();
        foreach (var callback in Enum.GetValues<Callback>())
        {
            foreach (var before in Enum.GetValues<Before>())
                data.Add(callback, before);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(ThrowCases))]
    public void A_throw_is_named_and_the_walk_goes_on_after_it(Callback callback, Before before)
    {
        var (runtime, sim) = TestRuntime.Create();
        // With rethrowing off, the exception goes to the log as an error and Step returns, which
        // lets the test look at the rest of the frame.
        runtime.RethrowExceptions = false;
        var journal = new List<string>();
        var host = runtime.CreateObject("Host");
        var first = runtime.CreateObject("first", host.Transform).AddComponent(new Walker { Journal = journal, Tag = "a" });
        var thrower = runtime.CreateObject("second", host.Transform).AddComponent(new Walker { Journal = journal, Tag = "b" });
        var third = runtime.CreateObject("third", host.Transform).AddComponent(new Walker { Journal = journal, Tag = "c" });
        sim.Step();

        thrower.Throws = callback;
        thrower.Before = before;
        journal.Clear();
        sim.Step();

        var error = Assert.Single(runtime.Log.Lines, l => l.Level == Engine.Diagnostics.LogLevel.Error);
        Assert.Contains(callback.ToString(), error.Text);
        Assert.Contains(nameof(Walker), error.Text);
        // A destroyed object is reported by its quoted name alone, a living one by its path from
        // the root.
        Assert.Contains(before == Before.DestroyingItsObject ? "\"second\"" : "Host/second", error.Text);
        // A frame may hold several physics steps, so the first and last entries are checked
        // instead of the whole list: a must open the calls and c, which comes after the thrower,
        // must close them.
        var calls = journal.Where(j => j.EndsWith("." + callback, StringComparison.Ordinal)).ToList();
        Assert.Equal("a", calls[0][..1]);
        Assert.Equal("c", calls[^1][..1]);

        journal.Clear();
        sim.Step();
        Assert.Contains("a." + callback, journal);
        Assert.Contains("c." + callback, journal);
        // Throws was cleared when it fired, so b runs again if it merely threw; switched off or
        // destroyed, it stays out.
        Assert.Equal(before == Before.Nothing, journal.Contains("b." + callback));
        Assert.True(first.IsActiveAndEnabled && third.IsActiveAndEnabled);
    }

    [Fact]
    public void Became_visible_comes_once_each_time_a_component_goes_live()
    {
        var (_, sim) = TestRuntime.Create();
        var watcher = sim.Runtime.CreateObject("watcher").AddComponent<Watcher>();
        sim.Step(3);
        Assert.Equal(1, watcher.Seen);

        watcher.Enabled = false;
        sim.Step();
        watcher.Enabled = true;
        sim.Step(3);
        Assert.Equal(2, watcher.Seen);

        // Off and on again between two draws: it went live again, so it is told again.
        watcher.Enabled = false;
        watcher.Enabled = true;
        sim.Step(2);
        Assert.Equal(3, watcher.Seen);
    }

    [Theory]
    [InlineData(1, 60, 4)]
    [InlineData(2, 200, 25)]
    public void Components_destroyed_and_made_every_frame_leave_updates_and_draws_in_order(int seed, int count, int changesPerFrame)
    {
        var (runtime, sim) = TestRuntime.Create();
        var journal = new List<string>();
        var random = new Random(seed);
        var alive = new List<Walker>();
        var made = 0;

        Walker Make(bool inWalk)
        {
            var o = runtime.CreateObject("o" + made);
            Walker w = random.Next(3) == 0 ? o.AddComponent<EarlyWalker>() : o.AddComponent<Walker>();
            // The tag sorts as the walks do: execution order, then creation; draw order, then creation.
            w.Tag = $"{(w is EarlyWalker ? 0 : 1)}:{made:D5}";
            // Set after AddComponent has already made the walker live, so the expected draw order
            // holds only if the draw walk goes by the later value.
            w.DrawOrder = random.Next(4);
            w.Journal = journal;
            w.MadeInWalk = inWalk;
            made++;
            alive.Add(w);
            return w;
        }

        void Change(bool inWalk)
        {
            for (var i = 0; i < changesPerFrame; i++)
            {
                // Values 2 and 3 make a walker, as do 0 and 1 when none is alive, so makes
                // outnumber destroys by about two to one and the list grows.
                switch (random.Next(4))
                {
                    case 0 when alive.Count > 0:
                        var doomed = alive[random.Next(alive.Count)];
                        alive.Remove(doomed);
                        runtime.Destroy(doomed.SceneObject);
                        break;
                    case 1 when alive.Count > 0:
                        var toggled = alive[random.Next(alive.Count)];
                        toggled.Enabled = !toggled.Enabled;
                        if (inWalk && !toggled.Enabled)
                            toggled.OffInWalk = true;
                        // Back on in the walk that switched it off: it keeps its place; otherwise it went live
                        // in this frame and waits for the next.
                        else if (inWalk && !toggled.OffInWalk)
                            toggled.MadeInWalk = true;
                        break;
                    default:
                        Make(inWalk);
                        break;
                }
            }
        }

        for (var i = 0; i < count; i++)
            Make(inWalk: false);
        // Runs before every walker and changes the lists in the middle of the update walk.
        runtime.CreateObject("changer").AddComponent(new Changer { Change = () => Change(inWalk: true) });

        // Change runs twice a frame, before the step and inside it: 25 changes come to 50 a frame
        // and 2,000 over the 40 frames.
        for (var frame = 0; frame < 40; frame++)
        {
            Change(inWalk: false);
            // A walker made or switched on in the last walk is due to update now, so the old flags
            // must go before the step sets new ones.
            foreach (var w in alive)
            {
                w.MadeInWalk = false;
                w.OffInWalk = false;
            }

            journal.Clear();
            sim.Step();

            var updated = journal.Where(j => j.EndsWith(".OnUpdate", StringComparison.Ordinal)).ToList();
            // Worked out after the step, since Changer alters alive during it. Ordinal order of
            // the tags is the walk order: 0:00012 comes before 1:00003, and the five digits keep
            // creation numbers in numeric order.
            var expectedUpdates = alive.Where(w => w.Enabled && !w.MadeInWalk).Select(w => $"{w.Tag}.OnUpdate").Order(StringComparer.Ordinal).ToList();
            Assert.Equal(expectedUpdates, updated);

            var drawn = journal.Where(j => j.EndsWith(".Draw", StringComparison.Ordinal)).ToList();
            // MadeInWalk plays no part here: a walker made during the update walk misses that walk
            // but is drawn in the same frame. Tag[2..] drops the execution order digit, leaving
            // the creation number to settle equal draw orders.
            var expectedDraws = alive.Where(w => w.Enabled)
                .OrderBy(w => w.DrawOrder).ThenBy(w => w.Tag[2..], StringComparer.Ordinal)
                .Select(w => $"{w.Tag}.Draw").ToList();
            Assert.Equal(expectedDraws, drawn);
        }
    }

    private class Walker : Component, IWorldDrawable, IScreenDrawable
    {
        public List<string> Journal { get; set; } = new();

        public string Tag { get; set; } = "w";

        public Callback? Throws { get; set; }

        public Before Before { get; set; }

        /// <summary>Made, or switched on, during this frame's update walk: it updates from the next frame.</summary>
        public bool MadeInWalk { get; set; }

        /// <summary>
        /// Switched off during this frame's update walk. A switch back on in the same walk then
        /// leaves MadeInWalk as it was, so a walker that was live before keeps its turn.
        /// </summary>
        public bool OffInWalk { get; set; }

        public int DrawOrder { get; set; }

        public override void OnPhysicsStep() => Act(Callback.OnPhysicsStep);

        public override void OnUpdate() => Act(Callback.OnUpdate);

        public override void OnLateUpdate() => Act(Callback.OnLateUpdate);

        public void Draw(IRenderer renderer) => Act(Callback.Draw);

        public void DrawScreen(IRenderer renderer) => Act(Callback.DrawScreen);

        private void Act(Callback callback)
        {
            // Written before the throw, so a failing call is in the journal too.
            Journal.Add($"{Tag}.{callback}");
            if (Throws != callback)
                return;
            // Cleared first, so a second physics step in the same frame does not throw again and
            // the log holds a single error.
            Throws = null;
            if (Before == Before.SwitchingItselfOff)
                Enabled = false;
            else if (Before == Before.DestroyingItsObject)
                Runtime.Destroy(SceneObject);
            throw new InvalidOperationException("boom in " + callback);
        }
    }

    [ExecutionOrder(-5)]
    private sealed class EarlyWalker : Walker;

    /// <summary>
    /// Lower than EarlyWalker's -5, so the changes are made before the walkers update in that
    /// frame.
    /// </summary>
    [ExecutionOrder(-100)]
    private sealed class Changer : Component
    {
        public Action Change { get; init; } = () => { };

        public override void OnUpdate() => Change();
    }

    private sealed class Watcher : Component
    {
        public int Seen { get; private set; }

        public override void OnBecameVisible() => Seen++;
    }
}
