/*
 * Checks how a content load refuses bad data, and that near misses still load. A test writes JSON
 * into a temporary content folder, registers the kinds it needs on a loader, then calls Load and
 * compares the text or parts of the errors carried by the ContentException. Files have to be
 * written and kinds registered before Load runs. Assert.Single is part of the contract: one fault
 * must give exactly one error, with no follow-on errors from other files.
 */
using System.Text;
using Engine.Content;
using static Engine.Tests.Content.TestAssets;

namespace Engine.Tests.Content;

/// <summary>What a type says about a value is checked at load, so nothing the game reads later can fail on it.</summary>
public sealed class ContentRefusalTests : IDisposable
{
    /// <summary>
    /// Satisfies every mark on Banner, so a test that writes it can expect any error to come from
    /// another file.
    /// </summary>
    private const string ValidBanner = """{ "currency": "coins", "accepted": ["gems"], "rarity": "Rare", "caption": "Sale", "tint": "#ff8800" }""";

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no case sees another's files.
    /// The tests lean on files the folder brings with it: gems, for one, is referred to but written
    /// by none of them.
    /// </summary>
    private readonly ContentFolder folder = new();

    public void Dispose() => folder.Dispose();

    private ContentLoader Loader()
    {
        var loader = folder.Loader();
        loader.RegisterSingle<Banner>("banner.json");
        return loader;
    }

    /// <summary>
    /// Builds its own loader, so the broken file must already be in the folder. Assert.Throws wants
    /// exactly ContentException; any other exception escaping the load fails the test.
    /// </summary>
    private ContentException LoadFails() => Assert.Throws<ContentException>(() => Loader().Load());

    /// <summary>
    /// Each row breaks one thing and keeps the rest valid, which is why rarity, a required key,
    /// appears even in rows about other fields. The second value is the error text without its
    /// leading file name. Entries in lists are reported by zero-based index: in ["gems", null] the
    /// null is accepted[1].
    /// </summary>
    public static TheoryData<string, string> BrokenBanners => new()
    {
        { """{ "currency": null, "rarity": 0 }""", "field 'currency': null is not allowed here (expected Currency)" },
        { """{ "currency": "coins", "accepted": ["gems", null], "rarity": 0 }""", "field 'accepted[1]': null is not allowed here (expected Currency)" },
        { """{ "currency": "coins", "extras": [null], "rarity": 0 }""", "field 'extras[0]': null is not allowed here (expected Currency)" },
        { """{ "currency": "coins", "accepted": null, "rarity": 0 }""", "field 'accepted': null is not allowed here (expected List<Currency>)" },
        { """{ "currency": "coins", "rarity": 7 }""", "field 'rarity': expected one of Common, Rare, Epic (or its number), found 7" },
        { """{ "currency": "coins", "rarity": "rare" }""", "field 'rarity': expected one of Common, Rare, Epic (or its number), found \"rare\"" },
        { """{ "currency": "coins" }""", "field 'rarity': the key is missing; it is required" },
        { """{ "rarity": 1 }""", "field 'currency': the key is missing; a Currency is required" },
        { """{ "currency": "coins", "rarity": 1, "caption": "  " }""", "field 'caption': must not be blank" },
        { """{ "currency": "coins", "rarity": 1, "tint": "red" }""", "field 'tint': expected a colour as #RRGGBB or #RRGGBBAA, found \"red\"" },
        { """{ "currency": "coins", "rarity": 1, "tint": "#12345g" }""", "field 'tint': expected a colour as #RRGGBB or #RRGGBBAA, found \"#12345g\"" },
        { """{ "currency": "coins", "rarity": 1, "tint": null }""", "field 'tint': null is not allowed here (expected String)" },
        { """{ "currency": "coins", "rarity": 1, "label": null }""", "field 'label': null is not allowed here (expected String)" },
    };

    [Theory]
    [MemberData(nameof(BrokenBanners))]
    public void A_value_the_type_refuses_stops_the_load_naming_the_file_and_field(string json, string expected)
    {
        folder.Write("banner.json", json);

        var error = Assert.Single(LoadFails().Errors);

        Assert.Equal("banner.json: " + expected, error.ToString());
    }

    /// <summary>
    /// Keys left out fall back to Gauge's defaults, which satisfy their marks, so only the written
    /// value can fail. A mark on an array applies to its entries: [3, 0] fails at steps[1].
    /// Negative zero equals zero and so is not above 0. The radius is a float, so -2147483648 is
    /// reported in its rounded form, -2.1474836E+09.
    /// </summary>
    public static TheoryData<string, string> BrokenGauges => new()
    {
        { """{ "radius": 0 }""", "field 'radius': must be above 0, found 0" },
        { """{ "radius": -0.0 }""", "field 'radius': must be above 0, found -0" },
        { """{ "radius": -2147483648 }""", "field 'radius': must be above 0, found -2.1474836E+09" },
        { """{ "count": -1 }""", "field 'count': must be 0 or above, found -1" },
        { """{ "steps": [3, 0] }""", "field 'steps[1]': must be above 0, found 0" },
        { """{ "ring": { "width": -1.5 } }""", "field 'ring.width': must be above 0, found -1.5" },
        { """{ "ring": { "colour": "red" } }""", "field 'ring.colour': expected a colour as #RRGGBB or #RRGGBBAA, found \"red\"" },
        { """{ "amounts": [{ "value": 1 }, null] }""", "field 'amounts[1]': null is not allowed here (expected Amount)" },
    };

    [Theory]
    [MemberData(nameof(BrokenGauges))]
    public void A_number_its_mark_refuses_and_a_null_record_in_a_list_stop_the_load_naming_the_field(string json, string expected)
    {
        var loader = folder.Loader();
        loader.RegisterSingle<Gauge>("gauge.json");
        folder.Write("gauge.json", json);

        var error = Assert.Single(Assert.Throws<ContentException>(() => loader.Load()).Errors);

        Assert.Equal("gauge.json: " + expected, error.ToString());
    }

    /// <summary>
    /// A null expectation marks the row that must load. The name has to belong to a Currency:
    /// potion is an item and is refused just like a name nobody has. An absent key leaves the field
    /// null and gives the same message as empty text.
    /// </summary>
    [Theory]
    [InlineData("""{ "currencyName": "coins" }""", null)]
    [InlineData("""{ "currencyName": "weapons" }""", "field 'currencyName': unknown Currency 'weapons'")]
    [InlineData("""{ "currencyName": "potion" }""", "field 'currencyName': unknown Currency 'potion'")]
    [InlineData("""{ "currencyName": "" }""", "field 'currencyName': must name a Currency")]
    [InlineData("{}", "field 'currencyName': must name a Currency")]
    public void A_name_of_an_asset_looked_up_later_must_name_one_of_its_type(string json, string? expected)
    {
        var loader = folder.Loader();
        loader.RegisterSingle<Offer>("offer.json");
        folder.Write("offer.json", json);

        if (expected is null)
        {
            Assert.Equal("coins", loader.Load().Single<Offer>().currencyName);
            return;
        }

        var error = Assert.Single(Assert.Throws<ContentException>(() => loader.Load()).Errors);
        Assert.Equal("offer.json: " + expected, error.ToString());
    }

    [Fact]
    public void A_marked_number_of_zero_or_above_loads_and_marks_are_kept_in_nested_records()
    {
        var loader = folder.Loader();
        loader.RegisterSingle<Gauge>("gauge.json");
        // Zero is the lowest count that NonNegative lets through, and 0.5 shows that Positive does
        // not ask for a whole number. The amount of -3 loads because Amount.value carries no mark.
        folder.Write("gauge.json", """{ "radius": 0.5, "count": 0, "steps": [1, 2], "ring": { "width": 2 }, "amounts": [{ "value": -3 }] }""");

        var gauge = loader.Load().Single<Gauge>();

        Assert.Equal((0.5f, 0, 2f, -3), (gauge.radius, gauge.count, gauge.ring.width, gauge.amounts[0].value));
    }

    /// <summary>
    /// Marks are checked on the finished object, not just on keys found in the file. With {} every
    /// value comes from BrokenDefaults, including the Ring it builds itself with width 0 and colour
    /// red. Width 0 is finite, so it breaks Positive alone and yields one error, not two.
    /// </summary>
    [Fact]
    public void A_left_out_key_whose_default_breaks_its_mark_is_refused_down_through_nested_records()
    {
        var loader = folder.Loader();
        loader.RegisterSingle<BrokenDefaults>("defaults.json");
        folder.Write("defaults.json", "{}");

        // Sorted ordinally so that the test does not depend on the order in which the loader finds
        // the errors.
        var errors = Assert.Throws<ContentException>(() => loader.Load()).Errors.Select(e => e.ToString()).Order(StringComparer.Ordinal);

        Assert.Equal(
        [
            "defaults.json: field 'limit': must be a finite number, found Infinity",
            "defaults.json: field 'ring.colour': expected a colour as #RRGGBB or #RRGGBBAA, found \"red\"",
            "defaults.json: field 'ring.width': must be above 0, found 0",
        ], errors);
    }

    [Fact]
    public void Nullable_fields_and_lists_of_nullable_entries_still_take_null()
    {
        folder.Write("banner.json", ValidBanner);
        // Bonus.extras is a list of Currency?, whereas Banner.extras holds plain Currency; the
        // annotation alone decides whether a null entry is accepted.
        folder.Write("items/potion.json", """{ "price": null, "upgrade": null, "drops": [{ "bonus": { "extras": [null] } }] }""");

        var potion = Loader().Load().Get<Item>("potion");

        Assert.Null(potion.price);
        Assert.Null(Assert.Single(potion.drops[0].bonus!.extras));
    }

    [Fact]
    public void A_file_with_a_byte_order_mark_loads()
    {
        folder.Write("banner.json", "\uFEFF" + ValidBanner);
        // Proves the mark reached the disk as its three UTF-8 bytes; had the write dropped it, the
        // load below would pass without testing anything.
        Assert.StartsWith("EFBBBF", Convert.ToHexString(File.ReadAllBytes(Path.Combine(folder.Root, "banner.json"))));

        var banner = Loader().Load().Single<Banner>();

        Assert.Equal(Rarity.Rare, banner.rarity);
        Assert.Equal("#ff8800", banner.tint);
    }

    [Theory]
    [InlineData("in a text", "{ \"currency\": \"coins\", \"rarity\": 1, \"caption\": \"S\u0001\" }")]
    [InlineData("in a key", "{ \"currency\": \"coins\", \"rarity\": 1, \"capt\u0001\": \"S\" }")]
    [InlineData("after a byte-order mark", "\uFEFF{ \"currency\": \"coins\", \"rarity\": 1, \"caption\": \"\u0001\" }")]
    public void Invalid_utf8_is_a_content_error_with_the_byte_offset(string where, string template)
    {
        // \u0001 marks where a lone continuation byte goes.
        var bytes = Encoding.UTF8.GetBytes(template);
        var at = Array.IndexOf(bytes, (byte)0x01);
        // The bad byte is patched in after encoding because a string cannot carry it: U+0080 would
        // be encoded as the valid pair C2 80. U+0001 takes one byte, so the swap shifts nothing.
        // Offsets count from the start of the file, byte-order mark included: the first template
        // gives 49, the key one 41, and the last 48 + 3 = 51.
        bytes[at] = 0x80;
        File.WriteAllBytes(Path.Combine(folder.Root, "banner.json"), bytes);

        var error = Assert.Single(LoadFails().Errors);

        Assert.Equal($"banner.json: the file is not valid UTF-8 text (a bad byte sequence at byte offset {at})", error.ToString());
        // The label is only the failure message, telling which template was running.
        Assert.True(at > 0, where);
    }

    [Fact]
    public void An_error_is_reported_at_the_asset_s_own_file_with_the_referring_field_as_the_second_location()
    {
        folder.Write("banner.json", ValidBanner);
        // Currency has no colour field, so this key is refused. Both the banner and the potion
        // refer to coins, yet the fault is reported once, with the potion's price as the referrer.
        folder.Write("currencies/coins.json", """{ "serialNumber": 7, "colour": "gold" }""");

        var error = Assert.Single(LoadFails().Errors);

        Assert.Equal("currencies/coins.json", error.File);
        Assert.Equal("colour", error.Field);
        Assert.Equal("items/potion.json: field 'price'", error.ReferredFrom);
        Assert.EndsWith("(referred to from items/potion.json: field 'price')", error.ToString());
    }

    /// <summary>
    /// Pairing.Validate complains when its currency's title is empty, as it is for gems here. The
    /// flag swaps the two locations passed to ErrorAt: the first becomes the error's own file and
    /// field, the second the "referred to from" part.
    /// </summary>
    [Theory]
    [InlineData(false, "currencies/gems.json: field 'title': a paired currency needs a title (referred to from pairing.json: field 'currency')")]
    [InlineData(true, "pairing.json: field 'currency': pairs with an untitled currency (referred to from currencies/gems.json: field 'title')")]
    public void A_check_across_files_names_the_file_it_blames_first_and_the_other_second(bool blameSelf, string expected)
    {
        var loader = folder.Loader();
        loader.RegisterSingle<Pairing>("pairing.json");
        // The flag is spelled out by hand because a C# bool formats as True or False, which is not
        // valid JSON.
        folder.Write("pairing.json", $$"""{ "currency": "gems", "blameSelf": {{(blameSelf ? "true" : "false")}} }""");

        var error = Assert.Single(Assert.Throws<ContentException>(() => loader.Load()).Errors);

        Assert.Equal(expected, error.ToString());
    }

    /// <summary>
    /// Faulty.Validate throws InvalidOperationException. The loader must turn that into a content
    /// error which names the file and keeps the exception's text, not let it escape.
    /// </summary>
    [Fact]
    public void A_check_that_throws_is_reported_as_an_error_of_its_file()
    {
        folder.Write("banner.json", ValidBanner);
        folder.Write("faulty/one.json", "{}");
        var loader = Loader();
        loader.Register<Faulty>("faulty");

        var error = Assert.Single(Assert.Throws<ContentException>(() => loader.Load()).Errors);

        Assert.Equal("faulty/one.json", error.File);
        Assert.Contains("the check itself broke", error.Message);
    }
}
