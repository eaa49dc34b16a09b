/*
 * Exercises factories registered through BindFactory, for plain classes and for components copied
 * from a template. The container tests bind a Difficulty first, because Wave and Room receive one
 * by injection, then resolve the nested factory type and call Create on it. Room records what it
 * had already been given when OnCreate ran, so the order of injection and creation can be asserted
 * afterwards. The last test constructs a factory by hand, with no container behind it, and expects
 * Create to fail.
 */
using Engine.Injection;
using Engine.Injection.Factories;
using Engine.Runtime;
using Engine.Tests.Runtime;

namespace Engine.Tests.Injection;

public class FactoryTests
{
    public sealed record Difficulty(float Multiplier);

    /// <summary>
    /// The default for number lets one class serve both factories: Factory passes nothing and
    /// leaves it 0, while NumberedFactory hands its int to this parameter.
    /// </summary>
    public sealed class Wave(Difficulty difficulty, int number = 0)
    {
        public Difficulty Difficulty { get; } = difficulty;

        public int Number { get; } = number;

        public sealed class Factory : PlaceholderFactory<Wave>
        {
        }

        public sealed class NumberedFactory : PlaceholderFactory<int, Wave>
        {
        }
    }

    public sealed class Room : Component
    {
        public Difficulty? Difficulty { get; private set; }

        /// <summary>
        /// Captured inside OnCreate, since looking at Difficulty after Create returns could not
        /// tell injection before the hook from injection after it.
        /// </summary>
        public bool HadDifficultyWhenCreated { get; private set; }

        public override void OnCreate() => HadDifficultyWhenCreated = Difficulty is not null;

        /// <summary>
        /// No code here calls this; the container does, supplying the parameter from its bindings.
        /// </summary>
        private void Construct(Difficulty difficulty) => Difficulty = difficulty;

        public sealed class Factory : PlaceholderFactory<Room>
        {
        }
    }

    /// <summary>
    /// Both ways of making a Wave must satisfy the same assertions; the string only labels the row.
    /// </summary>
    public static TheoryData<string, Action<DiContainer>> WaveSources => new()
    {
        { "new", c => c.BindFactory<Wave, Wave.Factory>() },
        { "method", c => c.BindFactory<Wave, Wave.Factory>().FromMethod(inner => new Wave(inner.Resolve<Difficulty>())) },
    };

    [Theory]
    [MemberData(nameof(WaveSources))]
    public void A_factory_makes_a_new_object_per_create(string source, Action<DiContainer> bind)
    {
        var container = new DiContainer(TestRuntime.Create().Runtime);
        var difficulty = new Difficulty(1.5f);
        container.BindInstance(difficulty);
        bind(container);
        var factory = container.Resolve<Wave.Factory>();

        var first = factory.Create();
        Assert.NotSame(first, factory.Create());
        Assert.Same(difficulty, first.Difficulty);
        // The factory is shared between resolves even though its products are not.
        Assert.Same(factory, container.Resolve<Wave.Factory>());
        Assert.True(container.HasBinding<Wave.Factory>(), source);
    }

    [Fact]
    public void A_factory_argument_is_offered_to_the_constructor()
    {
        var container = new DiContainer(TestRuntime.Create().Runtime);
        container.BindInstance(new Difficulty(1f));
        container.BindFactory<int, Wave, Wave.NumberedFactory>();
        Assert.Equal(4, container.Resolve<Wave.NumberedFactory>().Create(4).Number);
    }

    [Fact]
    public void A_template_factory_copies_and_injects_without_pooling()
    {
        var (runtime, _) = TestRuntime.Create();
        var container = new DiContainer(runtime, scene: runtime.Scenes.ActiveScene);
        container.BindInstance(new Difficulty(2f));
        container.BindFactory<Room, Room.Factory>().FromComponentInNewTemplate(new Template("Room 1", root => root.AddComponent<Room>()));
        var factory = container.Resolve<Room.Factory>();

        var rooms = new[] { factory.Create(), factory.Create() };

        Assert.All(rooms, room => Assert.True(room.HadDifficultyWhenCreated));
        Assert.NotSame(rooms[0], rooms[1]);
        // Two Create calls leave exactly two clones at the root of the scene, so no spare copy was
        // made ahead of demand.
        Assert.Equal(2, runtime.Scenes.ActiveScene!.Roots.Count(r => r.Name == "Room 1(Clone)"));
        Assert.Null(runtime.Scenes.ActiveScene.Find("Pool Room"));
    }

    [Fact]
    public void A_factory_not_made_by_the_container_cannot_create()
    {
        var e = Assert.Throws<InvalidOperationException>(() => new Wave.Factory().Create());
        Assert.Equal("FactoryTests.Wave.Factory was not made by BindFactory, so it cannot create.", e.Message);
    }
}
