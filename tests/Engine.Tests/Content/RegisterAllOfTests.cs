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
        public Drill(int speed) => Speed = speed;

        public int Speed { get; }
    }

    public sealed class Rope : ContentAsset
    {
    }

    public abstract class Pair
    {
    }

    public static class Left
    {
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

    [Fact]
    public void Registering_a_class_again_is_harmless_and_two_classes_of_one_name_are_refused()
    {
        var keys = new ContentTypeKeys();
        keys.Register<Tool, Hammer>();
        keys.RegisterAllOf<Tool>(typeof(Tool).Assembly);
        keys.RegisterAllOf<Tool>(typeof(Tool).Assembly);

        var e = Assert.Throws<ArgumentException>(() => keys.RegisterAllOf<Pair>(typeof(Pair).Assembly));

        Assert.Contains("Two registered classes are named Twin", e.Message);
    }
}
