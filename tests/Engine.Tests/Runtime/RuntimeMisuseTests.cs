/*
 * Checks the runtime in awkward situations: two runtimes alive at once, a tick list edited while
 * it is being walked, and a scene loaded in the middle of a tick. The tests wrap a delegate in the
 * private Tick adapter, register it with AddTickable and step frames, so the delegate runs inside
 * the engine's own walk. The tick list tests then compare the collected labels with the expected
 * call order.
 */
using Engine.Injection;
using Engine.Runtime;

namespace Engine.Tests.Runtime;

/// <summary>The ambient runtime, the tick lists and the engine's defaults.</summary>
public class RuntimeMisuseTests
{
    [Fact]
    public void Stepping_makes_a_runtime_current_only_for_its_frame_and_disposing_clears_it()
    {
        var a = new Engine.Runtime.Runtime();
        var b = new Engine.Runtime.Runtime();
        // The runtime constructed last is current, so b has taken over from a.
        Assert.Same(b, Engine.Runtime.Runtime.Current);
        Engine.Runtime.Runtime? seen = null;
        a.AddTickable(new Tick(() => seen = Engine.Runtime.Runtime.Current));
        a.Step(1f / 60f);
        Assert.Same(a, seen);
        Assert.Same(b, Engine.Runtime.Runtime.Current);
        // Disposing the current runtime does not fall back to a, which is still undisposed:
        // Current throws instead.
        b.Dispose();
        Assert.Throws<InvalidOperationException>(() => Engine.Runtime.Runtime.Current);
        a.Dispose();
    }

    [Theory]
    [InlineData("removes itself", new[] { "1", "2", "3", "2", "3" })]
    [InlineData("removes the next", new[] { "1", "3", "1", "3" })]
    [InlineData("adds one", new[] { "1", "2", "3", "1", "2", "3", "4" })]
    public void Changing_the_tick_list_during_a_tick_never_skips_another_tickable(string change, string[] expected)
    {
        var (runtime, sim) = TestRuntime.Create();
        var ticked = new List<string>();
        Tick? second = null;
        Tick first = null!;
        var done = false;
        first = new Tick(() =>
        {
            ticked.Add("1");
            if (done)
                return;
            // Limits the change to the first frame, so the second shows its lasting effect.
            // Self-removal gives 1 2 3 and then 2 3; an added tickable waits a frame, giving 1 2 3
            // and then 1 2 3 4.
            done = true;
            switch (change)
            {
                case "removes itself": runtime.RemoveTickable(first); break;
                case "removes the next": runtime.RemoveTickable(second!); break;
                case "adds one": runtime.AddTickable(new Tick(() => ticked.Add("4"))); break;
            }
        });
        second = new Tick(() => ticked.Add("2"));
        runtime.AddTickable(first);
        runtime.AddTickable(second);
        runtime.AddTickable(new Tick(() => ticked.Add("3")));
        sim.Step(2);
        Assert.Equal(expected, ticked);
    }

    [Fact]
    public void Loading_a_scene_at_once_from_a_tick_does_not_skip_the_next_tickable()
    {
        var (runtime, sim) = TestRuntime.Create();
        var ticked = new List<string>();
        var program = new ProgramContext(runtime);
        program.BuildBoot();
        var sceneTick = new Tick(() => ticked.Add("scene"));
        runtime.Scenes.Register("Room", scene => program.BuildScene(scene, new Injection.TestInstaller(c => c.BindInterfacesTo<Tick>().FromInstance(sceneTick))));
        runtime.Scenes.LoadSceneNow("Room");
        var loaded = false;
        runtime.AddTickable(new Tick(() =>
        {
            ticked.Add("loader");
            if (loaded)
                return;
            loaded = true;
            // Room is loaded over itself while the list is being walked, with its tickable ahead
            // of the loader. The frame must still reach "after" and must not run "scene" a second
            // time.
            runtime.Scenes.LoadSceneNow("Room");
        }));
        runtime.AddTickable(new Tick(() => ticked.Add("after")));
        sim.Step();
        Assert.Equal(["scene", "loader", "after"], ticked);
    }

    [Fact]
    public void The_engine_names_no_product_or_company()
    {
        var info = new AppInfo();
        Assert.Equal("", info.ProductName);
        Assert.Equal("", info.CompanyName);
    }

    private sealed class Tick(Action tick) : ITickable
    {
        void ITickable.Tick() => tick();
    }
}
