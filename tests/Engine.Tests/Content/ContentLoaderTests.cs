/*
 * Loads small JSON folders through ContentLoader and checks the assets, or the errors, that come
 * out. The successful tests read the valid set and examine references, defaults, ordering and
 * typed look-ups. The failing ones first overwrite or add a file, then call LoadFails and compare
 * the collected errors as text. The two TheoryData tables hold one broken input per row together
 * with the exact message expected, so a change of wording in the loader has to be repeated there.
 */
using Engine.Content;
using static Engine.Tests.Content.TestAssets;

namespace Engine.Tests.Content;

public sealed class ContentLoaderTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each one starts from an
    /// unchanged valid set and may break it freely.
    /// </summary>
    private readonly ContentFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Builds the loader and loads in one go, so call it after the files are written. The exception
    /// is returned for its list of errors.
    /// </summary>
    private ContentException LoadFails() => Assert.Throws<ContentException>(() => folder.Loader().Load());

    [Fact]
    public void Every_reference_to_a_name_is_the_same_instance()
    {
        var content = folder.Loader().Load();
        var coins = content.Get<Currency>("coins");
        var gems = content.Get<Currency>("gems");
        var potion = content.Get<Item>("potion");
        // The name is the path below the registered folder, without the extension:
        // weapons/long/sword.json becomes "long/sword".
        var sword = content.Get<Weapon>("long/sword");
        var axe = content.Get<Weapon>("axe");

        Assert.Same(coins, potion.price);
        Assert.Same(sword, potion.drops[0].item);
        Assert.Same(potion, potion.drops[1].item);
        Assert.Equal(new[] { gems, coins }, potion.drops[0].currencies);
        Assert.Same(coins, potion.drops[0].currencies[1]);
        Assert.Same(coins, potion.drops[0].bonus!.extras[0]);
        // A null in a list keeps its place as a null entry; it is neither dropped nor reported as
        // an unknown name.
        Assert.Null(potion.drops[0].bonus!.extras[1]);
        Assert.Equal(3, potion.drops[0].bonus!.cost.value);
        Assert.Same(gems, potion.drops[0].bonus!.cost.currency);
        Assert.Same(coins, potion.drops[0].bonus!.refunds[0].currency);
        Assert.Same(gems, sword.price);

        // A cycle across two files.
        Assert.Same(axe, sword.upgrade);
        // Together with the line before, this closes the cycle: neither file can be completed
        // first, so the references have to be joined up after both assets exist.
        Assert.Same(sword, axe.upgrade);
        Assert.Same(potion, axe.drops[0].item);
    }

    [Fact]
    public void Values_are_read_and_missing_keys_keep_their_defaults()
    {
        var content = folder.Loader().Load();
        var potion = content.Get<Item>("potion");
        var sword = content.Get<Weapon>("long/sword");
        var axe = content.Get<Weapon>("axe");

        Assert.Equal("Coins", content.Get<Currency>("coins").title);
        Assert.Equal(Rarity.Rare, potion.rarity);
        // The file gives the number 2, which is Epic when counting Common, Rare, Epic from zero.
        Assert.Equal(Rarity.Epic, sword.rarity);
        Assert.Equal(5, sword.damage);
        // The first drop leaves out its weight and gets the default of 1; the second sets 3.
        Assert.Equal((1, 3), (potion.drops[0].weight, potion.drops[1].weight));
        // The axe's file gives only an upgrade and a drop list, so these three values are the
        // defaults of its type.
        Assert.Equal((1, -1, Rarity.Common), (axe.damage, axe.serialNumber, axe.rarity));
        Assert.Null(axe.price);
        Assert.Empty(potion.drops[1].currencies);
        Assert.Equal(new Engine.Rendering.Color(0.5f, 0.25f, 0f), content.Single<Palette>().background);
    }

    [Fact]
    public void Lists_are_sorted_by_name_and_include_subclasses()
    {
        var content = folder.Loader().Load();

        Assert.Equal(new[] { "ash", "coins", "dust", "gems" }, content.All<Currency>().Select(c => c.name));
        // Asking for Item also returns the weapons, merged into one order by name rather than
        // grouped by folder. The subfolder is part of the name, so "long/sword" sorts under l.
        Assert.Equal(new[] { "axe", "long/sword", "potion" }, content.All<Item>().Select(i => i.name));
        Assert.Equal(new[] { "axe", "long/sword" }, content.All<Weapon>().Select(w => w.name));
        // Four currencies, one item, two weapons, one range and the palette make nine.
        Assert.Equal(9, content.All<ContentAsset>().Count);
        Assert.Equal("palette", content.Single<Palette>().name);
    }

    [Fact]
    public void Look_ups_respect_the_asked_type()
    {
        var content = folder.Loader().Load();

        // An asset can be asked for by its base type and still comes back as the Weapon it is.
        Assert.True(content.TryGet<Item>("long/sword", out var sword));
        Assert.IsType<Weapon>(sword);
        Assert.False(content.TryGet<Currency>("potion", out _));
        // The reverse does not hold: the potion is an Item but not a Weapon, so the look-up fails
        // although the name exists.
        Assert.False(content.TryGet<Weapon>("potion", out _));
        var missing = Assert.Throws<KeyNotFoundException>(() => content.Get<Currency>("rubies"));
        Assert.Contains("'rubies'", missing.Message);
        // Currency is registered as a folder and has four assets, so there is no single one to
        // return.
        Assert.Throws<InvalidOperationException>(() => content.Single<Currency>());
    }

    /// <summary>
    /// Each row is a file, its new content and the complete error text. A row must cause exactly
    /// one error, so its JSON should be faulty in one way only and leave out whatever is not
    /// needed. The field part is a path from the root of the file: "drops[1].item" counts list
    /// entries from zero, and the empty drop before it is accepted. A name that exists with the
    /// wrong type gets a different message from an unknown one, and it also says which file holds
    /// it. Key and enum names are matched by case.
    /// </summary>
    public static TheoryData<string, string, string> BrokenFiles => new()
    {
        {
            "items/potion.json", """{ "drops": [{}, { "item": "nope" }] }""",
            "items/potion.json: field 'drops[1].item': unknown Item 'nope'"
        },
        {
            "items/potion.json", """{ "drops": [{ "bonus": { "extras": ["coins", "rubies"] } }] }""",
            "items/potion.json: field 'drops[0].bonus.extras[1]': unknown Currency 'rubies'"
        },
        {
            "items/potion.json", """{ "price": "potion" }""",
            "items/potion.json: field 'price': 'potion' is an asset of type Item (items/potion.json), not Currency"
        },
        {
            "weapons/axe.json", """{ "upgrade": "coins" }""",
            "weapons/axe.json: field 'upgrade': 'coins' is an asset of type Currency (currencies/coins.json), not Item"
        },
        {
            "items/potion.json", """{ "price": 5 }""",
            "items/potion.json: field 'price': expected the name of a Currency, found 5"
        },
        {
            "currencies/coins.json", """{ "serialNumbr": 7 }""",
            "currencies/coins.json: field 'serialNumbr': unknown key (Currency has no such field)"
        },
        {
            "currencies/coins.json", """{ "SerialNumber": 7 }""",
            "currencies/coins.json: field 'SerialNumber': unknown key (Currency has no such field)"
        },
        {
            "items/potion.json", """{ "drops": [{ "wieght": 2 }] }""",
            "items/potion.json: field 'drops[0].wieght': unknown key (Drop has no such field)"
        },
        {
            "currencies/coins.json", """{ "name": "gold" }""",
            "currencies/coins.json: field 'name': an asset's name comes from its file's path and cannot be set"
        },
        {
            "currencies/coins.json", """{ "serialNumber": 7, "serialNumber": 9 }""",
            "currencies/coins.json: field 'serialNumber': the key appears twice"
        },
        {
            "currencies/coins.json", """{ "serialNumber": "seven" }""",
            "currencies/coins.json: field 'serialNumber': expected Int32, found \"seven\""
        },
        {
            "items/potion.json", """{ "rarity": "Legendary" }""",
            "items/potion.json: field 'rarity': expected one of Common, Rare, Epic (or its number), found \"Legendary\""
        },
        {
            "currencies/coins.json", """{ "serialNumber": 1.5 }""",
            "currencies/coins.json: field 'serialNumber': expected Int32, found 1.5"
        },
        {
            "currencies/coins.json", """{ "serialNumber": 3000000000 }""",
            "currencies/coins.json: field 'serialNumber': expected Int32, found 3000000000"
        },
        {
            "items/potion.json", """{ "rarity": "rare" }""",
            "items/potion.json: field 'rarity': expected one of Common, Rare, Epic (or its number), found \"rare\""
        },
        {
            "items/potion.json", """{ "rarity": 7 }""",
            "items/potion.json: field 'rarity': expected one of Common, Rare, Epic (or its number), found 7"
        },
        {
            "items/potion.json", """{ "drops": { "item": "potion" } }""",
            "items/potion.json: field 'drops': expected a list of Drop, found { \"item\": \"potion\" }"
        },
        {
            "palette.json", """{ "background": { "r": 1, "red": 0 } }""",
            "palette.json: field 'background.red': invalid value inside Color"
        },
        {
            "currencies/coins.json", "[1, 2]",
            "currencies/coins.json: expected a JSON object, found [1, 2]"
        },
        {
            // Still referenced by other files, but only its own error is reported.
            "currencies/coins.json", "{\n  \"serialNumber\": 7\n  \"title\": \"Coins\"\n}",
            "currencies/coins.json: invalid JSON at line 3, column 3: '\"' is invalid after a value. Expected either ',', '}', or ']'"
        },
        {
            "ranges/bad.json", """{ "min": 3, "max": 2 }""",
            "ranges/bad.json: field 'max': must not be below min"
        },
    };

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void A_broken_file_gives_one_error_naming_the_file_and_the_field(string file, string json, string expected)
    {
        // Most rows replace a valid file, while "ranges/bad.json" is added beside the valid range.
        folder.Write(file, json);

        // Single also proves that files referring to the broken one add no errors of their own.
        // When coins.json is invalid, the potion still names it as its price, and that must not
        // count as an unknown Currency.
        var error = Assert.Single(LoadFails().Errors);

        // Where other files name the asset is the second location, tested on its own.
        Assert.Equal(expected, (error with { ReferredFrom = null }).ToString());
    }

    /// <summary>
    /// Both files of a clash get an error that points to the other. In the first row gems takes the
    /// 7 that coins already has; in the second the axe takes the potion's 1. The arrays follow the
    /// order in which the errors are reported, by file path.
    /// </summary>
    public static TheoryData<string, string, string[]> Duplicates => new()
    {
        {
            "currencies/gems.json", """{ "serialNumber": 7 }""",
            [
                "currencies/coins.json: field 'serialNumber': duplicate value 7, also in currencies/gems.json",
                "currencies/gems.json: field 'serialNumber': duplicate value 7, also in currencies/coins.json",
            ]
        },
        {
            // The field is declared on Item, so weapons and items share its values.
            "weapons/axe.json", """{ "serialNumber": 1 }""",
            [
                "items/potion.json: field 'serialNumber': duplicate value 1, also in weapons/axe.json",
                "weapons/axe.json: field 'serialNumber': duplicate value 1, also in items/potion.json",
            ]
        },
    };

    [Theory]
    [MemberData(nameof(Duplicates))]
    public void A_duplicate_value_is_reported_at_every_file_that_holds_it(string file, string json, string[] expected)
    {
        folder.Write(file, json);

        // The comparison covers count and order, so an extra error fails the test as well.
        Assert.Equal(expected, LoadFails().Errors.Select(e => (e with { ReferredFrom = null }).ToString()));
    }

    [Fact]
    public void Every_error_of_a_load_is_reported_at_once()
    {
        // The three edits give four errors. This one gives two, since coins already has 7 and both
        // files are named; the unknown "rubies" and the unreadable axe give one each. The sword
        // still names the axe as its upgrade, but that adds nothing to the count.
        folder.Write("currencies/gems.json", """{ "serialNumber": 7 }""");
        folder.Write("items/potion.json", """{ "price": "rubies" }""");
        folder.Write("weapons/axe.json", "{ oops");

        var failure = LoadFails();

        Assert.Equal(4, failure.Errors.Count);
        Assert.Equal(new[] { "currencies/coins.json", "currencies/gems.json", "items/potion.json", "weapons/axe.json" }, failure.Errors.Select(e => e.File));
        Assert.StartsWith("Content could not be loaded (4 errors):", failure.Message);
        // Each error stands in the exception's message on a line of its own, indented by two
        // spaces.
        Assert.All(failure.Errors, e => Assert.Contains("\n  " + e, failure.Message));
    }

    [Fact]
    public void Ignored_unique_values_and_values_of_other_scopes_are_not_duplicates()
    {
        // coins (Currency) and potion (Item) may share a number: each type declares its own field.
        folder.Write("currencies/ash.json", """{ "serialNumber": -1 }""");
        // Two currencies now hold -1, the number an asset also has when its file sets none. It is
        // left out of the duplicate check, so any number of assets may share it.
        folder.Write("currencies/dust.json", """{ "serialNumber": -1 }""");
        // The same 7 as coins.json, but on the field that Item declares.
        folder.Write("items/potion.json", """{ "serialNumber": 7 }""");

        var content = folder.Loader().Load();

        Assert.Equal(-1, content.Get<Currency>("dust").serialNumber);
    }

    [Fact]
    public void A_missing_folder_is_empty_unless_required_and_a_missing_single_file_is_an_error()
    {
        // A second folder, separate from the one the class owns, because here even the registered
        // directories must be absent.
        using var empty = new ContentFolder(withValidFiles: false);
        var optional = new ContentLoader(empty.Root);
        optional.Register<Currency>("currencies");
        Assert.Empty(optional.Load().All<Currency>());

        // A new loader on the same root, so the registration as optional above does not carry
        // over.
        var strict = new ContentLoader(empty.Root);
        strict.Register<Currency>("currencies", required: true);
        strict.RegisterSingle<Palette>("palette.json");
        var failure = Assert.Throws<ContentException>(() => strict.Load());

        // Both problems come out of one load, in this order. They concern a whole folder or file,
        // so the text has no field part.
        Assert.Equal(
            new[] { "currencies: the folder is missing", "palette.json: the file is missing" },
            failure.Errors.Select(e => e.ToString()));
    }
}
