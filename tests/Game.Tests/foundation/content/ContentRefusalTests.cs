using System.Text.Json.Nodes;
using _Wickerby.Scripts.Content;
using Engine.Content;

namespace Game.Tests.foundation.content;

/// <summary>Each content mistake that used to load and fail later is refused at load, at its own file and field.</summary>
public sealed class ContentRefusalTests
{
    public static TheoryData<string, string, Action<JsonObject>, string, string> Mistakes => new()
    {
        { "a colour that is a word", "palette.json", j => j["accent"] = "red", "accent", "expected a colour" },
        { "a colour that is null", "palette.json", j => j["text"] = null, "text", "null is not allowed" },
        { "null in the milestone list", "tutorial/ftue-core.json", j => j["dungeonMilestoneIds"]!.AsArray().Add(null), "dungeonMilestoneIds[1]", "null is not allowed" },
        { "a currency without an id", "currencies/gems.json", j => j.Remove("currencyId"), "currencyId", "the key is missing" },
        { "null in the currency collection", "currency-collection.json", j => j["currencyConfigs"]!.AsArray().Insert(2, null), "currencyConfigs[2]", "null is not allowed" },
        { "a null audio group", "audio/global-audio-mute-states.json", j => j["muteSfx"]!["group"] = null, "muteSfx.group", "null is not allowed" },
        { "a null audio state", "audio/global-audio-mute-states.json", j => j["unmuteMusic"] = null, "unmuteMusic", "null is not allowed" },
        { "a missing audio state", "audio/global-audio-mute-states.json", j => j.Remove("muteMusic"), "muteMusic", "the key is missing" },
        { "a currency without its type", "currencies/energy.json", j => j.Remove("currencyType"), "currencyType", "the key is missing" },
        { "a currency type number that names none", "currencies/energy.json", j => j["currencyType"] = 5, "currencyType", "expected one of Normal, Regen" },
        { "a regenerating currency without units per day", "currencies/energy.json", j => j.Remove("regenUnitsPerDay"), "regenUnitsPerDay", "units per day" },
        { "a regenerating currency without a cap", "currencies/energy.json", j => j["regenUntilValue"] = 0, "regenUntilValue", "cap" },
        { "an id without a short id", "ids/currencies/gems.json", j => j["shortId"] = "", "shortId", "short id" },
        { "an id without a serial number", "ids/campaigns/world1.json", j => j.Remove("serialNumber"), "serialNumber", "serial number" },
        { "a web host that is not https", "settings/web-pages.json", j => j["host"] = "http://wickerby.example", "host", "https" },
        { "a blank screen text", "screens/terms-of-use.json", j => j["acceptButton"] = " ", "acceptButton", "must not be blank" },
        { "an ad reward without a currency", "watch-ad-for-energy.json", j => j["rewardFromAd"]!.AsObject().Remove("currencyId"), "rewardFromAd.currencyId", "the key is missing" },
        { "an ad reward of nothing", "watch-ad-for-energy.json", j => j["rewardFromAd"]!["value"] = 0, "rewardFromAd.value", "more than 0" },
        { "a missing ad reward", "watch-ad-for-energy.json", j => j.Remove("rewardFromAd"), "rewardFromAd", "the key is missing" },
        { "a binding to no currency", "currency-bindings.json", j => j.Remove("coins"), "coins", "the key is missing" },
    };

    [Theory]
    [MemberData(nameof(Mistakes))]
    public void A_content_mistake_stops_the_load_naming_the_file_and_field(string mistake, string file, Action<JsonObject> change, string field, string says)
    {
        using var content = new ContentCopy();
        content.Edit(file, change);

        var e = Assert.Throws<ContentException>(() => GameContent.Load(content.Root));

        var error = Assert.Single(e.Errors);
        Assert.True((file, field) == (error.File, error.Field), $"{mistake}: {error}");
        Assert.Contains(says, error.Message);
    }

    [Fact]
    public void A_perk_without_its_id_is_reported_at_the_perk_s_file_and_the_tutorial_settings_that_name_it()
    {
        using var content = new ContentCopy();
        content.Edit("perks/room-xp-reward.json", j => j["perk"]!.AsObject().Remove("_perkId"));

        var error = Assert.Single(Assert.Throws<ContentException>(() => GameContent.Load(content.Root)).Errors);

        Assert.Equal(("perks/room-xp-reward.json", "perk._perkId"), (error.File, error.Field));
        Assert.Equal("tutorial/ftue-core.json: field 'roomXpProvider'", error.ReferredFrom);
    }

    [Fact]
    public void Every_content_file_with_a_byte_order_mark_still_loads()
    {
        using var content = new ContentCopy();
        foreach (var file in content.Files)
            content.Write(file, [0xEF, 0xBB, 0xBF, .. content.Read(file)]);

        var loaded = GameContent.Load(content.Root);

        Assert.Equal("Welcome to Ostrand", loaded.TermsOfUseTexts.title);
    }

    [Fact]
    public void Invalid_utf8_in_a_content_file_names_the_file_and_the_byte_offset()
    {
        using var content = new ContentCopy();
        var bytes = content.Read("screens/terms-of-use.json");
        var at = Array.IndexOf(bytes, (byte)'W');
        bytes[at] = 0xC3;
        content.Write("screens/terms-of-use.json", bytes);

        var error = Assert.Single(Assert.Throws<ContentException>(() => GameContent.Load(content.Root)).Errors);

        Assert.Equal("screens/terms-of-use.json", error.File);
        Assert.Contains($"byte offset {at}", error.Message);
    }
}
