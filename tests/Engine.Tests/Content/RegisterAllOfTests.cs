/*
 * Checks RegisterAllOf, which scans an assembly for classes deriving from a base so that "$type"
 * can name them. The Tool family covers which classes are picked up and which are left out. The
 * three classes called Twin, two under Pair and one under Solo, cover what a shared short name
 * means. Kit holds one field of each of those bases, so the declared type of the field decides
 * which Twin fits.
 */
using Engine.Content;

namespace Engine.Tests.Content;

/// <summary>Every concrete class of an assembly that derives from a base, registered for "$type" in one call.</summary>
public sealed class RegisterAllOfTests : IDisposable
{
    private readonly ContentFolder folder = new(withValidFiles: false);

    public void Dispose() => folder.Dispose();

    public abstract class Tool : ContentAsset
    {
    }

    public sealed class Hammer : Tool
    {
        public int weight;
    }

    /// <summary>
    /// An abstract step between Tool and Saw: it cannot be named itself, but the classes below it
    /// must still be found.
    /// </summary>
    public abstract class Blade : Tool
    {
    }

    public class Saw : Blade
    {
    }

    public sealed class FineSaw : Saw
    {
    }

    // Made in code only: data cannot name it.
    public sealed class Drill : Tool
    {
        /// <summary>
        /// Declaring this constructor removes the implicit parameterless one, which is what keeps
        /// Drill out of the registration.
        /// </summary>
        public Drill(int speed) => Speed = speed;

        public int Speed { get; }
    }

    /// <summary>
    /// A ContentAsset but not a Tool, so the scan for Tool passes it by.
    /// </summary>
    public sealed class Rope : ContentAsset
    {
    }

    public abstract class Pair
    {
    }

    public static class Left
    {
        /// <summary>
        /// Shares its short name with Right.Twin; the full names differ in the enclosing class,
        /// which .NET joins with a plus sign, as in +Left+Twin.
        /// </summary>
        public sealed class Twin : Pair
        {
        }
    }

    public static class Right
    {
        public sealed class Twin : Pair
        {
        }
    }

    private ContentLoader Loader()
    {
        var loader = new ContentLoader(folder.Root);
        loader.TypeKeys.RegisterAllOf<Tool>(typeof(Tool).Assembly);
        loader.RegisterBase<Tool>("tools");
        return loader;
    }

    [Fact]
    public void Every_concrete_subclass_at_any_depth_can_be_named()
    {
        folder.Write("tools/hammer.json", """{ "$type": "Hammer", "weight": 3 }""");
        folder.Write("tools/saw.json", """{ "$type": "Saw" }""");
        folder.Write("tools/fine.json", """{ "$type": "FineSaw" }""");

        var set = Loader().Load();

        Assert.Equal(3, Assert.IsType<Hammer>(set.Get<Tool>("hammer")).weight);
        Assert.IsType<Saw>(set.Get<Tool>("saw"));
        Assert.IsType<FineSaw>(set.Get<Tool>("fine"));
    }

    /// <summary>
    /// Each name belongs to a class that exists in the scanned assembly, yet the error is the one
    /// for an unknown class.
    /// </summary>
    [Theory]
    [InlineData("Blade")]
    [InlineData("Tool")]
    [InlineData("Drill")]
    [InlineData("Rope")]
    public void Abstract_classes_classes_without_a_parameterless_constructor_and_other_kinds_are_left_out(string name)
    {
        folder.Write("tools/bad.json", $$"""{ "$type": "{{name}}" }""");

        var e = Assert.Throws<ContentException>(() => Loader().Load());

        var error = Assert.Single(e.Errors);
        Assert.Equal(("tools/bad.json", ContentTypeKeys.Key), (error.File, error.Field));
        Assert.Contains($"unknown class '{name}'", error.Message);
    }

    public sealed class Kit : ContentAsset
    {
        public Pair? part;
        public Solo? solo;
    }

    public abstract class Solo
    {
    }

    public static class Odd
    {
        // A namesake of the twins under another base: where a Solo is declared, only this one fits.
        public sealed class Twin : Solo
        {
        }
    }

    /// <summary>
    /// Passes as long as nothing throws. Hammer is first registered alone and then met again by
    /// both scans; the Pair scans repeat two classes that share a short name.
    /// </summary>
    [Fact]
    public void Registering_a_class_again_is_harmless()
    {
        var keys = new ContentTypeKeys();
        keys.Register<Tool, Hammer>();
        keys.RegisterAllOf<Tool>(typeof(Tool).Assembly);
        keys.RegisterAllOf<Tool>(typeof(Tool).Assembly);
        keys.RegisterAllOf<Pair>(typeof(Pair).Assembly);
        keys.RegisterAllOf<Pair>(typeof(Pair).Assembly);
    }

    [Theory]
    [InlineData("Engine.Tests.Content.RegisterAllOfTests+Left+Twin", typeof(Left.Twin))]
    [InlineData("Engine.Tests.Content.RegisterAllOfTests+Right+Twin", typeof(Right.Twin))]
    [InlineData("Twin", null)]
    public void Two_classes_of_one_name_are_named_by_their_full_names_and_the_short_one_is_ambiguous(string name, Type? made)
    {
        folder.Write("kits/kit.json", $$"""{ "part": { "$type": "{{name}}" } }""");
        var loader = new ContentLoader(folder.Root);
        loader.TypeKeys.RegisterAllOf<Pair>(typeof(Pair).Assembly);
        loader.TypeKeys.RegisterAllOf<Solo>(typeof(Solo).Assembly);
        loader.Register<Kit>("kits");

        // A null type marks the row where the short name must be refused.
        if (made is not null)
        {
            Assert.IsType(made, loader.Load().Get<Kit>("kit").part);
            return;
        }

        var e = Assert.Throws<ContentException>(() => loader.Load());
        var error = Assert.Single(e.Errors);
        Assert.Equal("part.$type", error.Field);
        Assert.Contains("'Twin' names several classes", error.Message);
        Assert.Contains("+Left+Twin", error.Message);
        // The Solo namesake is registered too, but it could not go into a Pair field, so the
        // message must not offer it as a choice.
        Assert.DoesNotContain("+Odd+Twin", error.Message);
    }

    [Fact]
    public void A_short_name_shared_across_bases_serves_where_only_one_namesake_fits()
    {
        folder.Write("kits/kit.json", """{ "solo": { "$type": "Twin" } }""");
        var loader = new ContentLoader(folder.Root);
        loader.TypeKeys.RegisterAllOf<Pair>(typeof(Pair).Assembly);
        loader.TypeKeys.RegisterAllOf<Solo>(typeof(Solo).Assembly);
        loader.Register<Kit>("kits");

        // Three classes called Twin are registered, but just one derives from Solo, the declared
        // type of the field, so the short name is enough.
        Assert.IsType<Odd.Twin>(loader.Load().Get<Kit>("kit").solo);
    }
}
