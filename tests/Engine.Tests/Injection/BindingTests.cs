/*
 * Pins down how DiContainer answers requests: which types a binding form covers, where the object
 * comes from, and how ids, consumers and parent contexts narrow or widen the result. The small
 * nested types act as contracts, implementations and consumers. Tests bind into a fresh container,
 * resolve or inject, and compare identity, type or order. Most rules are visible through what a
 * consumer receives in its constructor or Construct method.
 */
using Engine.Injection;
using Engine.Tests.Runtime;

namespace Engine.Tests.Injection;

public class BindingTests
{
    public interface IWeapon
    {
    }

    public interface IReloadable
    {
    }

    public sealed class Rifle : IWeapon, IReloadable
    {
    }

    public sealed class Pistol : IWeapon
    {
    }

    /// <summary>
    /// Carries a name so that list tests can compare order and membership as plain strings through
    /// ToString.
    /// </summary>
    public sealed class Named(string name) : IWeapon
    {
        public string Name { get; } = name;

        public override string ToString() => Name;
    }

    public sealed class Holster(IWeapon weapon)
    {
        public IWeapon Weapon { get; } = weapon;
    }

    /// <summary>
    /// Rows hold a label, the binding call, the types that must resolve to a Rifle, and the types
    /// that must stay unbound. Binding to an implementation does not make the implementation itself
    /// resolvable, and the interface form leaves out the class.
    /// </summary>
    public static TheoryData<string, Action<DiContainer>, Type[], Type[]> ContractForms => new()
    {
        { "self", c => c.Bind<Rifle>(), [typeof(Rifle)], [typeof(IWeapon), typeof(IReloadable)] },
        { "to implementation", c => c.Bind<IWeapon>().To<Rifle>(), [typeof(IWeapon)], [typeof(Rifle), typeof(IReloadable)] },
        { "interfaces", c => c.BindInterfacesTo<Rifle>(), [typeof(IWeapon), typeof(IReloadable)], [typeof(Rifle)] },
        { "interfaces and self", c => c.BindInterfacesAndSelfTo<Rifle>(), [typeof(Rifle), typeof(IWeapon), typeof(IReloadable)], [] },
    };

    [Theory]
    [MemberData(nameof(ContractForms))]
    public void Contract_forms_answer_exactly_their_types(string form, Action<DiContainer> bind, Type[] answered, Type[] notAnswered)
    {
        // The container is new for each row, so a binding from one form cannot answer for another.
        var container = NewContainer();
        bind(container);
        foreach (var type in answered)
            Assert.IsType<Rifle>(container.Resolve(type));
        foreach (var type in notAnswered)
            Assert.False(container.HasBinding(type), $"{form} should not answer {type.Name}");
    }

    /// <summary>
    /// Without AsSingle, two requests give two objects even for the same contract. With it, the
    /// request by class and the request by interface share one Rifle.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Single_shares_one_object_under_every_contract_and_transient_makes_new_ones(bool single)
    {
        var container = NewContainer();
        var binding = container.BindInterfacesAndSelfTo<Rifle>();
        if (single)
            binding.AsSingle();
        var rifle = container.Resolve<Rifle>();
        Assert.Equal(single, ReferenceEquals(rifle, container.Resolve<Rifle>()));
        Assert.Equal(single, ReferenceEquals(rifle, container.Resolve<IWeapon>()));
    }

    /// <summary>
    /// The last row binds the pistol under its own type and lets the method fetch it from the
    /// container passed in, so it also covers resolving from inside a factory.
    /// </summary>
    public static TheoryData<string, Action<DiContainer, Pistol>> Sources => new()
    {
        { "instance", (c, p) => c.Bind<IWeapon>().FromInstance(p) },
        { "instance shorthand", (c, p) => c.BindInstance<IWeapon>(p) },
        { "method", (c, p) => c.Bind<IWeapon>().FromMethod(_ => p) },
        { "method resolving", (c, p) => { c.BindInstance(p); c.Bind<IWeapon>().FromMethod(inner => inner.Resolve<Pistol>()); } },
    };

    [Theory]
    [MemberData(nameof(Sources))]
    public void Sources_give_the_object_they_name(string source, Action<DiContainer, Pistol> bind)
    {
        var container = NewContainer();
        var pistol = new Pistol();
        bind(container, pistol);
        // Resolving through a consumer shows that the source is used for constructor arguments,
        // not only for direct requests.
        container.Bind<Holster>();
        Assert.Same(pistol, container.Resolve<Holster>().Weapon);
        Assert.True(container.HasBinding<IWeapon>(), source);
    }

    /// <summary>
    /// The contexts form a chain of program, boot and scene. A request climbs from child to parent,
    /// but an object bound in a parent is built with the parent's bindings, so a shared object
    /// never depends on one child.
    /// </summary>
    [Fact]
    public void A_child_resolves_upward_but_a_parent_binding_builds_from_its_own_context()
    {
        var runtime = TestRuntime.Create().Runtime;
        var program = new DiContainer(runtime);
        var boot = new DiContainer(runtime, program);
        var scene = new DiContainer(runtime, boot);
        program.Bind<IWeapon>().To<Rifle>();
        program.Bind<Holster>().AsSingle();
        scene.Bind<IWeapon>().To<Pistol>();

        Assert.IsType<Pistol>(scene.Resolve<IWeapon>());
        // Holster is bound in program, so its weapon is program's Rifle although the scene that
        // was asked binds a Pistol.
        Assert.IsType<Rifle>(scene.Resolve<Holster>().Weapon);
        Assert.IsType<Rifle>(boot.Resolve<IWeapon>());
        Assert.True(scene.HasBinding<Holster>());
        // The scene's Pistol is bound only under IWeapon, and a parent does not look down into its
        // children.
        Assert.False(program.HasBinding<Pistol>());
    }

    public sealed class Armory
    {
        public List<IReadOnlyList<IWeapon>> Seen { get; } = new();

        /// <summary>
        /// Injection finds this private method by its name and fills four collection shapes from
        /// the same element bindings. The sequence is copied into a list because Seen stores
        /// read-only lists.
        /// </summary>
        private void Construct(List<IWeapon> list, IReadOnlyList<IWeapon> readOnly, IEnumerable<IWeapon> sequence, IWeapon[] array)
        {
            Seen.Add(list);
            Seen.Add(readOnly);
            Seen.Add(sequence.ToList());
            Seen.Add(array);
        }
    }

    /// <summary>
    /// A collection request gathers across contexts, parents first, so p1 and p2 come before s1 and
    /// s3. The request carries no id, which leaves out s2; asking for that id returns s2 alone. A
    /// collection with no matching binding is empty rather than an error.
    /// </summary>
    [Fact]
    public void Lists_get_every_binding_parents_first_then_local_in_binding_order()
    {
        var runtime = TestRuntime.Create().Runtime;
        var program = new DiContainer(runtime);
        var scene = new DiContainer(runtime, program);
        program.BindInstance<IWeapon>(new Named("p1"));
        program.BindInstance<IWeapon>(new Named("p2"));
        scene.BindInstance<IWeapon>(new Named("s1"));
        scene.BindInstance<IWeapon>(new Named("s2")).WithId("other");
        scene.BindInstance<IWeapon>(new Named("s3"));

        var armory = new Armory();
        scene.Inject(armory);

        Assert.Equal(4, armory.Seen.Count);
        Assert.All(armory.Seen, list => Assert.Equal(["p1", "p2", "s1", "s3"], list.Select(w => w.ToString())));
        Assert.Equal(["s2"], scene.ResolveAll<IWeapon>("other").Select(w => w.ToString()));
        Assert.Empty(scene.ResolveAll<Rifle>());
    }

    public sealed record PerkId(string Name);

    /// <summary>
    /// The element type of the requested list is itself an array, so one binding of PerkId[]
    /// contributes one element and the arrays are not flattened.
    /// </summary>
    public sealed class PerkCollection([Inject(Id = "starting-perks")] List<PerkId[]> startingPerks)
    {
        public List<PerkId[]> StartingPerks { get; } = startingPerks;
    }

    [Fact]
    public void Id_tagged_arrays_arrive_as_one_list_of_arrays()
    {
        var container = NewContainer();
        PerkId[] fromItems = [new("speed"), new("pierce")];
        PerkId[] fromHero = [new("heal")];
        container.Bind<PerkId[]>().WithId("starting-perks").FromInstance(fromItems);
        container.Bind<PerkId[]>().WithId("starting-perks").FromInstance(fromHero);
        // This binding has the right type but no id, so it must not show up in the tagged list.
        container.Bind<PerkId[]>().FromInstance([new("not a starting perk")]);
        container.Bind<PerkCollection>();

        var perks = container.Resolve<PerkCollection>().StartingPerks;

        Assert.Equal([fromItems, fromHero], perks);
        Assert.True(container.HasBinding<PerkId[]>("starting-perks"));
        Assert.False(container.HasBinding<PerkId[]>("other"));
    }

    /// <summary>
    /// A missing id is a value of its own: an untagged request does not find a tagged binding, nor
    /// the reverse. TryResolve returns null on a mismatch, and HasBinding must agree with it.
    /// </summary>
    [Theory]
    [InlineData(null, null, true)]
    [InlineData("a", "a", true)]
    [InlineData("a", null, false)]
    [InlineData(null, "a", false)]
    [InlineData("a", "b", false)]
    public void Ids_match_exactly(string? boundId, string? requestedId, bool resolves)
    {
        var container = NewContainer();
        var binding = container.Bind<IWeapon>().To<Rifle>();
        if (boundId is not null)
            binding.WithId(boundId);
        Assert.Equal(resolves, container.TryResolve<IWeapon>(requestedId) is not null);
        Assert.Equal(resolves, container.HasBinding<IWeapon>(requestedId));
    }

    /// <summary>
    /// Left unsealed so that EliteSpawner can derive from it and show that a restriction to a base
    /// type covers subtypes.
    /// </summary>
    public class Spawner(List<IWeapon> weapons)
    {
        public List<IWeapon> Weapons { get; } = weapons;
    }

    public sealed class EliteSpawner(List<IWeapon> weapons) : Spawner(weapons);

    public sealed class Looter(List<IWeapon> weapons)
    {
        public List<IWeapon> Weapons { get; } = weapons;
    }

    [Fact]
    public void Only_into_bindings_reach_that_consumer_and_its_subtypes_alone()
    {
        var container = NewContainer();
        container.BindInstance<IWeapon>(new Named("shared"));
        container.BindInstance<IWeapon>(new Named("spawner only")).OnlyInto<Spawner>();
        container.BindInstance<IWeapon>(new Named("looter only")).OnlyInto<Looter>();
        container.Bind<Spawner>();
        container.Bind<EliteSpawner>();
        container.Bind<Looter>();

        Assert.Equal(["shared", "spawner only"], container.Resolve<Spawner>().Weapons.Select(w => w.ToString()));
        Assert.Equal(["shared", "spawner only"], container.Resolve<EliteSpawner>().Weapons.Select(w => w.ToString()));
        Assert.Equal(["shared", "looter only"], container.Resolve<Looter>().Weapons.Select(w => w.ToString()));
        // A direct request has no consumer, so both restricted bindings are skipped and the shared
        // one remains.
        Assert.Equal("shared", container.Resolve<IWeapon>().ToString());
    }

    /// <summary>
    /// HasBinding is asked without a consumer and still reports the restricted binding, while
    /// resolving it for Holster fails. A true result therefore does not promise that a given
    /// consumer can get the object.
    /// </summary>
    [Fact]
    public void An_only_into_binding_is_missing_for_everyone_else()
    {
        var container = NewContainer();
        container.Bind<IWeapon>().To<Rifle>().OnlyInto<Spawner>();
        container.Bind<Holster>();
        var e = Assert.Throws<InjectionException>(() => container.Resolve<Holster>());
        Assert.Equal("Cannot resolve BindingTests.IWeapon for BindingTests.Holster: nothing is bound to it in this context or its parents.", e.Message);
        Assert.True(container.HasBinding<IWeapon>());
    }

    /// <summary>
    /// A container resolves itself without being bound. ContainerHolder is bound in program and so
    /// receives program, even when the scene is the one asked.
    /// </summary>
    [Fact]
    public void Resolving_the_container_gives_the_context_that_builds()
    {
        var runtime = TestRuntime.Create().Runtime;
        var program = new DiContainer(runtime);
        var scene = new DiContainer(runtime, program);
        Assert.Same(scene, scene.Resolve<DiContainer>());
        program.Bind<ContainerHolder>().AsSingle();
        Assert.Same(program, scene.Resolve<ContainerHolder>().Container);
    }

    public sealed class ContainerHolder(DiContainer container)
    {
        public DiContainer Container { get; } = container;
    }

    /// <summary>
    /// Gives a container with its own runtime, no parent and no scene.
    /// </summary>
    private static DiContainer NewContainer() => new(TestRuntime.Create().Runtime);
}
