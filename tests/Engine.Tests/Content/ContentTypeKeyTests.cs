/*
 * Checks how "$type" picks the class for an asset file, a nested object or a list element. Loader
 * registers pairs of base and class, and each test writes files, loads them and looks at the
 * runtime types or the single error. The small Effect and Shape hierarchies mix abstract,
 * concrete, registered and unregistered classes so that each outcome has an example.
 */
using Engine.Content;

namespace Engine.Tests.Content;

/// <summary>Data naming the class to make in "$type": whole files of a base kind, nested objects and list elements.</summary>
public sealed class ContentTypeKeyTests : IDisposable
{
    /// <summary>
    /// Starts without the ready-made files, so a load sees just what the test wrote.
    /// </summary>
    private readonly ContentFolder folder = new(withValidFiles: false);

    public void Dispose() => folder.Dispose();

    public abstract class Effect : ContentAsset
    {
    }

    public sealed class Heal : Effect
    {
        public int amount;
        /// <summary>
        /// Declared as the abstract Shape, so an object written here has to carry its own "$type".
        /// </summary>
        public Shape? area;
    }

    public sealed class Burn : Effect
    {
        public float seconds;
        public List<Shape> shapes = new();
    }

    /// <summary>
    /// Left out of Loader on purpose: deriving from Effect is not enough, and naming it gives the
    /// same "unknown class" error as a name that does not exist.
    /// </summary>
    public sealed class Unregistered : Effect
    {
    }

    public abstract class Shape
    {
        public float size = 1f;
    }

    public sealed class Ring : Shape
    {
        public float width;
    }

    /// <summary>
    /// Concrete and open to subclasses, so a field of this type can be filled without "$type" or
    /// with a class derived from it.
    /// </summary>
    public class Box : Shape
    {
    }

    public sealed class Wide : Box
    {
    }

    private ContentLoader Loader()
    {
        var loader = new ContentLoader(folder.Root);
        loader.TypeKeys.Register<Effect, Heal>();
        loader.TypeKeys.Register<Effect, Burn>();
        loader.TypeKeys.Register<Shape, Ring>();
        loader.TypeKeys.Register<Shape, Box>();
        // Wide is registered under Box only. A list of Shape still accepts it, because Box is
        // itself registered under Shape.
        loader.TypeKeys.Register<Box, Wide>();
        loader.RegisterBase<Effect>("effects");
        return loader;
    }

    [Fact]
    public void Files_nested_objects_and_list_elements_are_made_of_the_class_they_name()
    {
        folder.Write("effects/mend.json", """{ "$type": "Heal", "amount": 5, "area": { "$type": "Ring", "size": 2, "width": 0.5 } }""");
        folder.Write("effects/fire.json", """{ "$type": "Burn", "seconds": 3, "shapes": [ { "$type": "Box" }, { "$type": "Wide", "size": 4 }, { "$type": "Ring" } ] }""");

        var set = Loader().Load();

        var mend = Assert.IsType<Heal>(set.Get<Effect>("mend"));
        Assert.Equal(5, mend.amount);
        Assert.Equal((2f, 0.5f), (Assert.IsType<Ring>(mend.area).size, ((Ring)mend.area!).width));
        var fire = Assert.IsType<Burn>(set.Get<Effect>("fire"));
        Assert.Equal([typeof(Box), typeof(Wide), typeof(Ring)], fire.shapes.Select(s => s.GetType()));
        Assert.Equal(4f, fire.shapes[1].size);
        // The asset is one object whether it is asked for by its base or by its own class.
        Assert.Same(mend, set.Get<Heal>("mend"));
    }

    /// <summary>
    /// The messages separate a name nobody registered (Poison) from one registered under another
    /// base (Ring where an Effect is due). The field is the full path, so the second element of
    /// shapes fails at shapes[1].$type. In the last row the class is made out and the fault moves
    /// on to the key itself, shapes[0].depth.
    /// </summary>
    [Theory]
    [InlineData("""{ "amount": 1 }""", "$type", "Effect is abstract")]
    [InlineData("""{ "$type": "Poison" }""", "$type", "unknown class 'Poison'")]
    [InlineData("""{ "$type": "Unregistered" }""", "$type", "unknown class 'Unregistered'")]
    [InlineData("""{ "$type": "Ring" }""", "$type", "'Ring' is not a registered kind of Effect")]
    [InlineData("""{ "$type": 3 }""", "$type", "expected a class name")]
    [InlineData("""{ "$type": "Heal", "area": { "size": 2 } }""", "area.$type", "Shape is abstract")]
    [InlineData("""{ "$type": "Burn", "shapes": [ { "$type": "Box" }, { "$type": "Heal" } ] }""", "shapes[1].$type", "'Heal' is not a registered kind of Shape")]
    [InlineData("""{ "$type": "Burn", "shapes": [ { "$type": "Ring", "depth": 1 } ] }""", "shapes[0].depth", "unknown key")]
    public void A_class_that_cannot_be_made_is_an_error_naming_file_and_field(string json, string field, string message)
    {
        folder.Write("effects/bad.json", json);

        var e = Assert.Throws<ContentException>(() => Loader().Load());

        var error = Assert.Single(e.Errors);
        Assert.Equal(("effects/bad.json", field), (error.File, error.Field));
        Assert.Contains(message, error.Message);
    }

    [Fact]
    public void A_nested_object_typed_to_a_concrete_class_may_leave_the_key_out_or_name_a_subclass()
    {
        folder.Write("effects/fire.json", """{ "$type": "Burn" }""");
        var loader = Loader();
        loader.Register<Holder>("holders");
        folder.Write("holders/h.json", """{ "box": { "size": 3 }, "wide": { "$type": "Wide" } }""");

        var holder = loader.Load().Get<Holder>("h");

        // Without "$type" the declared type is made: exactly Box, not a subclass.
        Assert.Equal((typeof(Box), 3f), (holder.box!.GetType(), holder.box.size));
        Assert.IsType<Wide>(holder.wide);
    }

    public sealed class Holder : ContentAsset
    {
        public Box? box;
        public Box? wide;
    }
}
