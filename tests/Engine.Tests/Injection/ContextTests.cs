/*
 * Checks the life of a context: running installers, building, ticking, and disposal with its
 * scene. ProgramContext holds the outermost container, BuildBoot adds one below it, and BuildScene
 * adds one per loaded scene below boot. Building runs the installers, then signal declarations,
 * eager bindings, queued injection and initialization hooks. Most tests share a journal list
 * between helpers and compare its content, so the order of entries is the result. The signal tests
 * apply the same rules to a SignalBus owned by one context.
 */
using Engine.Injection;
using Engine.Runtime;
using Engine.Tests.Runtime;

namespace Engine.Tests.Injection;

public class ContextTests
{
    public sealed record Config(string Name);

    public sealed class Audio(Config config)
    {
        public Config Config { get; } = config;
    }

    /// <summary>
    /// Needs objects from two outer contexts, Audio from boot and Config from program, so resolving
    /// it in a scene exercises the whole parent chain.
    /// </summary>
    public sealed class Wallet(Audio audio, Config config)
    {
        public Audio Audio { get; } = audio;

        public Config Config { get; } = config;
    }

    public sealed class Hooked(List<string> journal, string name) : IInitializable, ITickable, ILateTickable, IDisposable
    {
        public void Initialize() => journal.Add($"init {name}");

        public void Tick() => journal.Add($"tick {name}");

        public void LateTick() => journal.Add($"late {name}");

        public void Dispose() => journal.Add($"dispose {name}");
    }

    /// <summary>
    /// Writes to the journal from its constructor, which makes the moment of creation visible.
    /// </summary>
    public sealed class Eager
    {
        public Eager(List<string> journal, [Inject(Id = "name")] string name) => journal.Add($"new {name}");
    }

    /// <summary>
    /// As a record it compares by value, so two instances around the same journal are equal though
    /// they are separate objects.
    /// </summary>
    public sealed record Queued(List<string> Journal)
    {
        private void Construct(Config config) => Journal.Add($"inject queued with {config.Name}");
    }

    public sealed record Counter(List<string> Journal) : IInitializable
    {
        public void Initialize() => Journal.Add("init counter");
    }

    /// <summary>
    /// Both pairs are equal by record comparison. If the container tracked objects by equality, the
    /// second of each pair would be dropped and the journal would have two entries instead of four.
    /// </summary>
    [Fact]
    public void Equal_but_separate_objects_each_get_their_hooks_and_injection()
    {
        var (runtime, _) = TestRuntime.Create();
        var journal = new List<string>();
        var container = new DiContainer(runtime);
        container.BindInstance(new Config("cfg"));
        container.BindInterfacesTo<Counter>().FromInstance(new Counter(journal));
        container.BindInterfacesTo<Counter>().FromInstance(new Counter(journal));
        container.QueueForInject(new Queued(journal));
        container.QueueForInject(new Queued(journal));

        ContextBuilder.Build(container);

        Assert.Equal(["inject queued with cfg", "inject queued with cfg", "init counter", "init counter"], journal);
    }

    public sealed class Runner : Component
    {
    }

    [Fact]
    public void Scene_contexts_resolve_through_boot_to_program_and_end_with_their_scene()
    {
        var (runtime, _) = TestRuntime.Create();
        // Disposed at the end of the test, and declared before the scene is registered because the
        // scene callback builds from it.
        using var program = new ProgramContext(runtime, new TestInstaller(c => c.BindInstance(new Config("program"))));
        var boot = program.BuildBoot(new TestInstaller(c => c.Bind<Audio>().AsSingle()));
        DiContainer? built = null;
        runtime.Scenes.Register("Run", scene => built = program.BuildScene(scene, new TestInstaller(c => c.Bind<Wallet>().AsSingle())));

        var run = runtime.Scenes.LoadSceneNow("Run");
        var first = built!;
        var wallet = first.Resolve<Wallet>();

        Assert.Same(first, run.Context);
        Assert.Same(boot, first.Parent);
        Assert.Same(program.Container, boot.Parent);
        Assert.Same(boot.Resolve<Audio>(), wallet.Audio);
        Assert.Equal("program", wallet.Config.Name);

        // Loading the scene again ends the old context and builds a new one. Wallet is single per
        // scene context and is made anew, while Audio belongs to boot and stays the same object.
        runtime.Scenes.LoadSceneNow("Run");
        Assert.True(first.IsDisposed);
        Assert.Null(run.Context);
        Assert.NotSame(wallet, built!.Resolve<Wallet>());
        Assert.Same(wallet.Audio, built.Resolve<Wallet>().Audio);
    }

    [Fact]
    public void Build_runs_eager_bindings_queued_injection_then_hooks_in_binding_order_and_ticks_stop_after_unload()
    {
        var (runtime, sim) = TestRuntime.Create();
        var journal = new List<string>();
        using var program = new ProgramContext(runtime, new TestInstaller(c => c.BindInstance(new Config("cfg"))));
        program.BuildBoot();
        runtime.Scenes.Register("Run", scene => program.BuildScene(scene, new TestInstaller(c =>
        {
            // Binding the list itself matters: Eager asks for List<string>, and this exact binding
            // is used rather than a list gathered from string bindings. Otherwise its entry would
            // land in another list.
            c.BindInstance(journal);
            c.QueueForInject(new Queued(journal));
            // Bound before "a", so its hooks run first in each phase, even though the object for
            // "a" comes from a factory.
            c.BindInterfacesTo<Hooked>().FromInstance(new Hooked(journal, "b"));
            c.BindInstance("first").WithId("name");
            c.Bind<Eager>().AsSingle().NonLazy();
            c.BindInterfacesAndSelfTo<Hooked>().FromMethod(_ => new Hooked(journal, "a")).AsSingle();
            // Has no NonLazy and is never requested, so no second "new" entry may appear.
            c.Bind<Eager>().WithId("lazy").AsSingle();
        })));

        runtime.Scenes.LoadSceneNow("Run");
        // The object was queued before Eager was bound but is injected after it is made: the phase
        // decides, not the order of the calls.
        Assert.Equal(["new first", "inject queued with cfg", "init b", "init a"], journal);

        journal.Clear();
        sim.Step();
        // All Tick hooks finish before the first LateTick, and both keep binding order.
        Assert.Equal(["tick b", "tick a", "late b", "late a"], journal);

        journal.Clear();
        runtime.Scenes.LoadSceneNow("Test");
        // Two more steps after the unload would add tick entries if the hooks were still
        // registered; only the disposals may appear.
        sim.Step(2);
        Assert.Equal(["dispose b", "dispose a"], journal);
    }

    /// <summary>
    /// A container without a scene of its own places its objects in the keep-alive scene, so the
    /// program's Runner outlives the load. The scene context binds its own Runner, which is found
    /// before the program's and is destroyed with the scene.
    /// </summary>
    [Fact]
    public void Program_objects_survive_scene_loads_and_scene_objects_do_not()
    {
        var (runtime, _) = TestRuntime.Create();
        using var program = new ProgramContext(runtime, new TestInstaller(c => c.Bind<Runner>().FromNewComponentOnNewObject("Routine Runner").AsSingle().NonLazy()));
        program.BuildBoot();
        Runner? sceneRunner = null;
        runtime.Scenes.Register("Run", scene => sceneRunner = program.BuildScene(scene, new TestInstaller(c => c.Bind<Runner>().FromNewComponentOnNewObject().AsSingle())).Resolve<Runner>());

        var run = runtime.Scenes.LoadSceneNow("Run");
        var programRunner = program.Container.Resolve<Runner>();

        Assert.Equal("Routine Runner", programRunner.Name);
        Assert.Same(runtime.Scenes.KeepAliveScene, programRunner.SceneObject.Scene);
        Assert.Equal("ContextTests.Runner", sceneRunner!.Name);
        Assert.Same(run, sceneRunner.SceneObject.Scene);

        runtime.Scenes.LoadSceneNow("Test");
        Assert.False(programRunner.IsDestroyed);
        Assert.True(sceneRunner.IsDestroyed);
    }

    public sealed class Step(List<string> journal, string name, params Installer[] inner) : Installer
    {
        protected override void InstallBindings()
        {
            journal.Add(name);
            // Inner installers run on the spot, after this one has logged its name, which gives a
            // depth-first order: core, loot, settings, and only then hero.
            foreach (var installer in inner)
                Container.Install(installer);
        }
    }

    public sealed class ConfiguredInstaller : Installer
    {
        private Config? config;

        public string? Seen { get; private set; }

        /// <summary>
        /// Reads the field filled by Construct; it would give null if an installer were injected
        /// after installing.
        /// </summary>
        protected override void InstallBindings() => Seen = config?.Name;

        private void Construct(Config programConfig) => config = programConfig;
    }

    [Fact]
    public void Installers_run_in_order_with_sub_installers_inside_and_are_injected_first()
    {
        var (runtime, _) = TestRuntime.Create();
        var journal = new List<string>();
        var configured = new ConfiguredInstaller();
        using var program = new ProgramContext(runtime, new TestInstaller(c => c.BindInstance(new Config("launch"))));
        program.BuildBoot(
            new Step(journal, "core", new Step(journal, "loot"), new Step(journal, "settings")),
            new Step(journal, "hero"),
            configured);

        Assert.Equal(["core", "loot", "settings", "hero"], journal);
        Assert.Equal("launch", configured.Seen);
        // An installer instance can be used once, even with another container. That container
        // binds no Config, so the message also shows that the check comes before injection.
        var e = Assert.Throws<InvalidOperationException>(() => new DiContainer(runtime).Install(configured));
        Assert.Contains("already installed", e.Message);
    }

    public sealed record CurrencyChanged(int Amount);

    public sealed record CurrencyRecharge(int Amount);

    /// <summary>
    /// Program and scene install separate buses, and a declaration made in the scene does not
    /// appear on the program's bus. The first handler fires another signal while its own is still
    /// being delivered, and that nested signal must reach its subscriber.
    /// </summary>
    [Fact]
    public void Each_context_declares_on_its_own_bus_and_firing_is_reentrant()
    {
        var (runtime, _) = TestRuntime.Create();
        using var program = new ProgramContext(runtime, new SignalBusInstaller());
        program.BuildBoot();
        runtime.Scenes.Register("Meta", scene => program.BuildScene(scene, new SignalBusInstaller(), new TestInstaller(c =>
        {
            c.DeclareSignal<CurrencyChanged>();
            c.DeclareSignal<CurrencyRecharge>();
        })));
        runtime.Scenes.LoadSceneNow("Meta");
        var meta = (DiContainer)runtime.Scenes.GetScene("Meta")!.Context!;
        var bus = meta.Resolve<SignalBus>();
        var fired = new List<string>();
        bus.Subscribe<CurrencyRecharge>(s =>
        {
            fired.Add($"recharge {s.Amount}");
            bus.Fire(new CurrencyChanged(s.Amount));
        });
        bus.Subscribe<CurrencyChanged>(s => fired.Add($"changed {s.Amount}"));

        bus.Fire(new CurrencyRecharge(5));

        Assert.Equal(["recharge 5", "changed 5"], fired);
        Assert.NotSame(program.Container.Resolve<SignalBus>(), bus);
        Assert.False(program.Container.Resolve<SignalBus>().IsDeclared<CurrencyChanged>());
        // Declaring the same signal twice on one bus throws, so this reload succeeds only because
        // the new context gets a new bus.
        runtime.Scenes.LoadSceneNow("Meta");
    }

    /// <summary>
    /// The parent has a bus, but a declaration accepts only one bound in its own context. The error
    /// must come before eager bindings run, so the factory leaves the made list empty.
    /// </summary>
    [Fact]
    public void Declaring_needs_a_bus_in_the_same_context_when_the_context_is_built()
    {
        var (runtime, _) = TestRuntime.Create();
        var program = new DiContainer(runtime);
        program.Install(new SignalBusInstaller());
        var scene = new DiContainer(runtime, program);
        var made = new List<string>();
        var e = Assert.Throws<InvalidOperationException>(() => ContextBuilder.Build(scene, new TestInstaller(c =>
        {
            c.DeclareSignal<CurrencyChanged>();
            c.Bind<string>().FromMethod(_ =>
            {
                made.Add("made");
                return "x";
            }).AsSingle().NonLazy();
        })));
        Assert.Equal("DeclareSignal<ContextTests.CurrencyChanged> needs a SignalBus bound in this context; install SignalBusInstaller first.", e.Message);
        Assert.Empty(made);
        Assert.Throws<InvalidOperationException>(() => program.Install(new SignalBusInstaller()));
    }

    /// <summary>
    /// Declarations wait until all installers have run, so their order relative to
    /// SignalBusInstaller does not matter. They are applied before eager objects are made, which
    /// lets such an object use the signal at once.
    /// </summary>
    [Fact]
    public void A_signal_declared_before_the_bus_is_installed_is_declared_once_the_installers_have_run()
    {
        var (runtime, _) = TestRuntime.Create();
        var scene = new DiContainer(runtime, new DiContainer(runtime));
        var declaredWhenMade = new List<bool>();
        ContextBuilder.Build(
            scene,
            new TestInstaller(c =>
            {
                c.DeclareSignal<CurrencyChanged>();
                c.Bind<string>().FromMethod(ctx =>
                {
                    declaredWhenMade.Add(ctx.Resolve<SignalBus>().IsDeclared<CurrencyChanged>());
                    return "x";
                }).AsSingle().NonLazy();
            }),
            new SignalBusInstaller(),
            new TestInstaller(c => c.DeclareSignal<CurrencyRecharge>()));

        var bus = scene.Resolve<SignalBus>();
        Assert.Equal([typeof(CurrencyChanged), typeof(CurrencyRecharge)], bus.DeclaredSignals);
        // One entry shows that the factory ran once, and its value that the signal was already
        // declared by then.
        Assert.Equal([true], declaredWhenMade);
        // After the build there is nothing left to wait for, so a declaration takes effect
        // immediately and a repeated one throws at the call.
        scene.DeclareSignal<int>();
        Assert.True(bus.IsDeclared<int>());
        Assert.Throws<InvalidOperationException>(() => scene.DeclareSignal<int>());
    }
}
