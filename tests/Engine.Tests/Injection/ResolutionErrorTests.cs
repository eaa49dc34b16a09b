/*
 * Pins down what the container does when a request cannot be met, and the rules by which it picks
 * constructors and fills parameters. The small nested types form the dependency shapes needed: a
 * chain, a loop, several constructors and optional parameters. A table of misuse cases feeds one
 * theory that binds, acts and compares the full exception message. The remaining tests cover the
 * choice of constructor, defaults, explicit arguments and a disposed container.
 */
using Engine.Injection;
using Engine.Tests.Runtime;

namespace Engine.Tests.Injection;

public class ResolutionErrorTests
{
    public interface IFoo
    {
    }

    /// <summary>
    /// First link of a chain: Baz needs Bar, which needs IFoo, so a missing IFoo is discovered two
    /// levels below the request.
    /// </summary>
    public sealed class Bar(IFoo foo)
    {
        public IFoo Foo { get; } = foo;
    }

    public sealed class Baz(Bar bar)
    {
        public Bar Bar { get; } = bar;
    }

    /// <summary>
    /// Chicken and Egg need each other, so neither can be constructed first.
    /// </summary>
    public sealed class Chicken(Egg egg)
    {
        public Egg Egg { get; } = egg;
    }

    public sealed class Egg(Chicken chicken)
    {
        public Chicken Chicken { get; } = chicken;
    }

    public sealed class Foo : IFoo
    {
    }

    public sealed class OtherFoo : IFoo
    {
    }

    /// <summary>
    /// Two public constructors with neither marked leave the container no rule for choosing.
    /// </summary>
    public sealed class Picky
    {
        public Picky()
        {
        }

        public Picky(IFoo foo)
        {
        }
    }

    public sealed class Marked
    {
        /// <summary>
        /// Leaves Foo null, which lets the test tell which constructor ran.
        /// </summary>
        public Marked() => Foo = null;

        [Inject]
        public Marked(IFoo foo) => Foo = foo;

        public IFoo? Foo { get; }
    }

    /// <summary>
    /// Three kinds of optional parameter: an attribute without a default, which gives null, a plain
    /// C# default, and an attribute with both an id and a default.
    /// </summary>
    public sealed class Relaxed([InjectOptional] IFoo? foo, int count = 3, [InjectOptional(Id = "label")] string? label = "none")
    {
        public IFoo? Foo { get; } = foo;

        public int Count { get; } = count;

        public string? Label { get; } = label;
    }

    /// <summary>
    /// A row holds a label, the bindings, the call that must fail and the exact message. The chain
    /// in a message runs from the direct requester outwards: in the first row IFoo is missing for
    /// Bar, which was wanted by Baz, giving "Bar &lt;- Baz". In the circular row Chicken appears at
    /// both ends, because the second request for it closes the loop.
    /// </summary>
    public static TheoryData<string, Action<DiContainer>, Action<DiContainer>, string> Cases => new()
    {
        {
            "missing, deep", c => { c.Bind<Bar>(); c.Bind<Baz>(); }, c => c.Resolve<Baz>(),
            "Cannot resolve ResolutionErrorTests.IFoo for ResolutionErrorTests.Bar <- ResolutionErrorTests.Baz: nothing is bound to it in this context or its parents."
        },
        {
            "missing, asked from outside", _ => { }, c => c.Resolve<IFoo>("x"),
            "Cannot resolve ResolutionErrorTests.IFoo (id \"x\"): nothing is bound to it in this context or its parents."
        },
        {
            "circular", c => { c.Bind<Chicken>().AsSingle(); c.Bind<Egg>().AsSingle(); }, c => c.Resolve<Chicken>(),
            "Cannot resolve ResolutionErrorTests.Chicken for ResolutionErrorTests.Egg <- ResolutionErrorTests.Chicken: circular dependency."
        },
        {
            "ambiguous", c => { c.Bind<IFoo>().To<Foo>(); c.Bind<IFoo>().To<OtherFoo>(); c.Bind<Bar>(); }, c => c.Resolve<Bar>(),
            "Cannot resolve ResolutionErrorTests.IFoo for ResolutionErrorTests.Bar: 2 bindings match in one context; ask for a list, or tell them apart with ids."
        },
        {
            "interface without implementation", c => c.Bind<IFoo>(), c => c.Resolve<IFoo>(),
            "Cannot construct ResolutionErrorTests.IFoo: it is abstract or an interface; bind it To<> a concrete type."
        },
        {
            "two public constructors", c => c.Bind<Picky>(), c => c.Resolve<Picky>(),
            "Cannot construct ResolutionErrorTests.Picky: it has 2 public constructors; mark one with [Inject]."
        },
        {
            "bound after the build", c => ContextBuilder.Build(c), c => c.Bind<Foo>(),
            "Cannot bind ResolutionErrorTests.Foo: the context is already built."
        },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Misuse_fails_with_a_message_naming_the_chain(string name, Action<DiContainer> bind, Action<DiContainer> act, string message)
    {
        var container = new DiContainer(TestRuntime.Create().Runtime);
        bind(container);
        // ThrowsAny also accepts derived types, as the rows do not all throw the same exception;
        // the next check narrows it to the two allowed.
        var e = Assert.ThrowsAny<Exception>(() => act(container));
        Assert.True(e is InjectionException or InvalidOperationException, name);
        // The whole text is compared, so rewording a message in the container means updating its
        // row too.
        Assert.Equal(message, e.Message);
    }

    [Fact]
    public void The_marked_constructor_is_chosen_over_the_others()
    {
        var container = new DiContainer(TestRuntime.Create().Runtime);
        container.Bind<IFoo>().To<Foo>();
        container.Bind<Marked>();
        Assert.IsType<Foo>(container.Resolve<Marked>().Foo);
    }

    /// <summary>
    /// The same object is built twice, once with an empty container and once with a binding for
    /// each parameter, to show that a binding beats the default.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Optional_parameters_take_their_defaults_when_nothing_is_bound(bool bound)
    {
        var container = new DiContainer(TestRuntime.Create().Runtime);
        if (bound)
        {
            container.Bind<IFoo>().To<Foo>();
            container.BindInstance(7);
            container.BindInstance("boss").WithId("label");
        }

        // Relaxed itself is never bound; Instantiate builds it directly and uses the container
        // only for its parameters.
        var relaxed = container.Instantiate<Relaxed>();

        Assert.Equal(bound, relaxed.Foo is Foo);
        Assert.Equal(bound ? 7 : 3, relaxed.Count);
        Assert.Equal(bound ? "boss" : "none", relaxed.Label);
    }

    [Fact]
    public void Extra_arguments_are_offered_first_by_type()
    {
        var container = new DiContainer(TestRuntime.Create().Runtime);
        container.Bind<IFoo>().To<Foo>();
        var own = new OtherFoo();
        // The passed OtherFoo fits the IFoo parameter and wins over the bound Foo. Without an
        // argument, the next line falls back to the binding.
        Assert.Same(own, container.Instantiate<Bar>(own).Foo);
        Assert.IsType<Foo>(container.Instantiate<Bar>().Foo);
    }

    [Fact]
    public void A_disposed_context_refuses_requests()
    {
        var container = new DiContainer(TestRuntime.Create().Runtime);
        // Foo is properly bound, so the failure below can only come from the disposal.
        container.Bind<Foo>();
        container.Dispose();
        Assert.Throws<ObjectDisposedException>(() => container.Resolve<Foo>());
    }
}
