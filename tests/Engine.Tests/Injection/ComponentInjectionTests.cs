/*
 * Checks how components and plain objects receive their dependencies through a method named
 * Construct, and when that happens relative to the component callbacks. Objects made by the
 * container are injected before OnCreate and OnEnable; objects that already exist are injected
 * later, directly or from a queue. The nested classes record their calls in lists, so the tests
 * compare order as text. Failures are checked by exact message and by the absence of leftover
 * objects.
 */
using Engine.Injection;
using Engine.Runtime;
using Engine.Tests.Runtime;

namespace Engine.Tests.Injection;

public class ComponentInjectionTests
{
    public sealed record Settings(string Name);

    /// <summary>Writes what it had been given by the time each callback ran.</summary>
    public class Seer : Component
    {
        public List<string> Journal { get; } = new();

        protected Settings? Settings { get; private set; }

        /// <summary>
        /// Writes "nothing" when Settings is still null, which tells injection before creation from
        /// injection after it.
        /// </summary>
        public override void OnCreate() => Journal.Add($"create sees {Settings?.Name ?? "nothing"}");

        public override void OnEnable() => Journal.Add("enable");

        private void Construct(Settings settings)
        {
            Journal.Add("construct");
            Settings = settings;
        }
    }

    public sealed class Gun : Component
    {
        public Settings? Settings { get; private set; }

        public string? Id { get; private set; }

        /// <summary>
        /// Takes one argument by type and one by type and id, so a plain string binding would not
        /// satisfy the second.
        /// </summary>
        public void Construct(Settings settings, [Inject(Id = "gun")] string id)
        {
            Settings = settings;
            Id = id;
        }
    }

    public class Screen : Component
    {
        public List<string> Calls { get; } = new();

        protected virtual void Construct(Settings settings) => Calls.Add("screen");
    }

    public sealed class PauseScreen : Screen
    {
        protected override void Construct(Settings settings) => Calls.Add("pause override");
    }

    /// <summary>
    /// Two overloads make the choice of Construct ambiguous, which the container rejects instead of
    /// picking one.
    /// </summary>
    public sealed class Doubled
    {
        public void Construct()
        {
        }

        public void Construct(Settings settings)
        {
        }
    }

    public sealed class Panel : Screen
    {
        /// <summary>
        /// Hides the base method instead of overriding it, so both are separate methods and both
        /// have to run.
        /// </summary>
        private new void Construct(Settings settings) => Calls.Add("panel");
    }

    [Fact]
    public void A_new_component_is_injected_before_its_object_becomes_active()
    {
        var (runtime, _) = TestRuntime.Create();
        // The scene given here is where the container puts the objects it creates, as the last
        // assertion checks.
        var container = new DiContainer(runtime, scene: runtime.Scenes.ActiveScene);
        container.BindInstance(new Settings("tuned"));
        container.Bind<Seer>().FromNewComponentOnNewObject("Seer Object").AsSingle();

        var seer = container.Resolve<Seer>();

        // Construct has to come first: a component whose object was already active would have run
        // OnCreate without its settings.
        Assert.Equal(["construct", "create sees tuned", "enable"], seer.Journal);
        Assert.Equal("Seer Object", seer.Name);
        Assert.True(seer.IsActiveAndEnabled);
        Assert.Same(runtime.Scenes.ActiveScene, seer.SceneObject.Scene);
    }

    [Fact]
    public void Every_component_of_a_template_copy_is_injected_before_activation()
    {
        var (runtime, _) = TestRuntime.Create();
        var container = new DiContainer(runtime, scene: runtime.Scenes.ActiveScene);
        container.BindInstance(new Settings("tuned"));
        container.BindInstance("rifle").WithId("gun");
        // Only Gun is bound, but the copy also holds a Seer on its root. The Seer must be injected
        // too, although nobody asks for it. Gun sits on a child object, so the search for the
        // bound component has to go below the root.
        var hero = new Template("Hero", root =>
        {
            root.AddComponent<Seer>();
            runtime.CreateObject("Hand", root.Transform).AddComponent<Gun>();
        });
        var gunContainer = runtime.CreateObject("Gun Container").Transform;
        container.Bind<Gun>().FromComponentInNewTemplate(hero).UnderParent(_ => gunContainer).AsSingle();

        var gun = container.Resolve<Gun>();
        var copy = gun.Transform.Parent!.SceneObject;

        Assert.Equal("Hero(Clone)", copy.Name);
        Assert.Same(gunContainer, copy.Transform.Parent);
        Assert.Equal(("tuned", "rifle"), (gun.Settings!.Name, gun.Id));
        Assert.Equal(["construct", "create sees tuned", "enable"], copy.GetComponent<Seer>()!.Journal);
    }

    /// <summary>
    /// The missing component shows only once the template has been copied, so the failed resolve
    /// must also remove the copy, or a stray object would remain in the scene.
    /// </summary>
    [Fact]
    public void A_template_without_the_bound_component_fails_and_leaves_no_copy()
    {
        var (runtime, _) = TestRuntime.Create();
        var container = new DiContainer(runtime, scene: runtime.Scenes.ActiveScene);
        container.Bind<Gun>().FromComponentInNewTemplate(new Template("Empty", _ => { }));
        var e = Assert.Throws<InjectionException>(() => container.Resolve<Gun>());
        Assert.Equal("Template \"Empty\" has no ComponentInjectionTests.Gun.", e.Message);
        Assert.Null(runtime.Scenes.ActiveScene!.Find("Empty(Clone)"));
    }

    [Fact]
    public void Inject_and_queued_injection_call_Construct_on_existing_objects()
    {
        var (runtime, _) = TestRuntime.Create();
        var container = new DiContainer(runtime);
        container.BindInstance(new Settings("now"));
        // The object is active already, so adding the component runs OnCreate and OnEnable at
        // once, before there is any injection.
        var now = runtime.CreateObject("a").AddComponent<Seer>();
        var later = runtime.CreateObject("b").AddComponent<Seer>();

        container.Inject(now);
        // Queueing only remembers the object; Construct runs when ContextBuilder.Build processes
        // the container.
        container.QueueForInject(later);
        Assert.Equal(["create sees nothing", "enable", "construct"], now.Journal);
        Assert.DoesNotContain("construct", later.Journal);

        ContextBuilder.Build(container);
        Assert.Contains("construct", later.Journal);
    }

    /// <summary>
    /// An overridden Construct is one virtual method and runs once, in its most derived form. A
    /// hidden one counts as a second method, and the base version goes first so that a derived
    /// class can rely on it. The components are created with new and have no scene object, which
    /// Inject accepts.
    /// </summary>
    [Fact]
    public void Construct_methods_run_base_first_and_an_override_runs_once()
    {
        var container = new DiContainer(TestRuntime.Create().Runtime);
        container.BindInstance(new Settings("s"));
        var pause = new PauseScreen();
        var panel = new Panel();
        container.Inject(pause);
        container.Inject(panel);
        Assert.Equal(["pause override"], pause.Calls);
        Assert.Equal(["screen", "panel"], panel.Calls);
        var e = Assert.Throws<InjectionException>(() => container.Inject(new Doubled()));
        Assert.Equal("Cannot inject ComponentInjectionTests.Doubled: ComponentInjectionTests.Doubled must have exactly one non-generic Construct method.", e.Message);
    }

    /// <summary>
    /// The message lists the chain of consumers from the innermost outward: Settings was needed by
    /// Seer, which was needed by Holder. The object given no name would carry the component's type
    /// name, so searching for that name shows that the half-built object is gone.
    /// </summary>
    [Fact]
    public void A_missing_Construct_argument_names_the_component()
    {
        var (runtime, _) = TestRuntime.Create();
        var container = new DiContainer(runtime, scene: runtime.Scenes.ActiveScene);
        container.Bind<Seer>().FromNewComponentOnNewObject().AsSingle();
        container.Bind<Holder>();
        var e = Assert.Throws<InjectionException>(() => container.Resolve<Holder>());
        Assert.Equal(
            "Cannot resolve ComponentInjectionTests.Settings for ComponentInjectionTests.Seer <- ComponentInjectionTests.Holder: nothing is bound to it in this context or its parents.",
            e.Message);
        Assert.Null(runtime.Scenes.ActiveScene!.Find("ComponentInjectionTests.Seer"));
    }

    public sealed class Holder(Seer seer)
    {
        public Seer Seer { get; } = seer;
    }
}
