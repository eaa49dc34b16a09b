/*
 * Checks how ContextBuilder.Build treats bindings that implement lifecycle interfaces, and how a
 * memory pool counts items it has lost. The hook tests register small classes with
 * BindInterfacesTo and let Build find and run them. Failing and Witness work as a pair, with the
 * second showing through a shared journal that the first did not stop the run.
 */
using Engine.Diagnostics;
using Engine.Injection;
using Engine.Injection.Pools;
using Engine.Runtime;
using Engine.Tests.Runtime;

namespace Engine.Tests.Injection;

/// <summary>Hook bindings that could reach an object twice, hooks that throw, and pool counts after a room goes.</summary>
public class HookTests
{
    /// <summary>
    /// Implements two hook interfaces so that a single BindInterfacesTo call puts the same binding
    /// under both.
    /// </summary>
    public sealed class Service : IInitializable, ITickable
    {
        public void Initialize()
        {
        }

        public void Tick()
        {
        }
    }

    public sealed class Failing : IInitializable
    {
        public void Initialize() => throw new InvalidOperationException("boom");
    }

    public sealed class Witness(List<string> journal) : IInitializable
    {
        public void Initialize() => journal.Add("initialised");
    }

    [Fact]
    public void A_binding_listed_under_several_hooks_must_be_single()
    {
        var (runtime, _) = TestRuntime.Create();
        var container = new DiContainer(runtime);
        container.BindInterfacesTo<Service>();
        // The binding call itself is accepted; the rule is enforced when the context is built.
        var e = Assert.Throws<InvalidOperationException>(() => ContextBuilder.Build(container));
        Assert.Contains("Service", e.Message);
        Assert.Contains("AsSingle", e.Message);

        var single = new DiContainer(runtime);
        single.BindInterfacesTo<Service>().AsSingle();
        ContextBuilder.Build(single);
    }

    [Fact]
    public void A_throwing_initialize_is_logged_and_the_hooks_after_it_still_run()
    {
        var (runtime, _) = TestRuntime.Create();
        // With rethrowing off, the exception ends up in the log and Build returns normally.
        runtime.RethrowExceptions = false;
        var journal = new List<string>();
        var container = new DiContainer(runtime);
        container.BindInstance(journal);
        // Order matters here: Failing is bound first so that Witness is the hook that comes after
        // the throw.
        container.BindInterfacesTo<Failing>().AsSingle();
        container.BindInterfacesTo<Witness>().AsSingle();
        ContextBuilder.Build(container);
        Assert.Equal(["initialised"], journal);
        var error = Assert.Single(runtime.Log.Lines, l => l.Level == LogLevel.Error);
        Assert.Contains("Initialize of HookTests.Failing", error.Text);
    }

    public sealed class Gem : Component
    {
        public sealed class Pool : MemoryPool<Gem>
        {
        }
    }

    [Fact]
    public void An_item_destroyed_with_its_room_no_longer_counts_as_active()
    {
        var (runtime, _) = TestRuntime.Create();
        var container = new DiContainer(runtime, scene: runtime.Scenes.ActiveScene);
        // Two items are made up front, so the two spawns below empty the pool without growing it.
        container.BindMemoryPool<Gem, Gem.Pool>().WithInitialSize(2).FromTemplate(new Template("Gem", r => r.AddComponent<Gem>()));
        ContextBuilder.Build(container);
        var pool = container.Resolve<Gem.Pool>();
        var room = runtime.CreateObject("Room");
        var gem = pool.Spawn();
        pool.Spawn();
        // Moving the gem under the room makes it go down with the room, without the pool being
        // asked to despawn it.
        gem.Transform.SetParent(room.Transform);
        room.Destroy();
        // Of the two active gems one was destroyed, which leaves 1 active, 0 inactive and a total
        // of 1: the lost gem leaves the total as well and does not return to the idle ones.
        Assert.Equal((1, 0, 1), (pool.ActiveCount, pool.InactiveCount, pool.TotalCount));
    }
}
