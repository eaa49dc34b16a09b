/*
 * Breaks a temporary copy of the shipped content in one place, loads it through GameContent.Load
 * and checks that the resulting ContentException points at the mistake. Mistakes holds errors
 * visible within one file, which must give exactly one error. CrossFileMistakes holds those that
 * show only through another file, which must appear with that file as ReferredFrom. The remaining
 * tests cover a perk named from the tutorial settings, byte order marks and invalid UTF-8. Each
 * case makes its own ContentCopy, so cases share no state and the real folder stays unchanged.
 */
using System.Text.Json.Nodes;
using _Wickerby.Scripts.Content;
using Engine.Content;

namespace Game.Tests.foundation.content;

/// <summary>Each content mistake that used to load and fail later is refused at load, at its own file and field.</summary>
public sealed class ContentRefusalTests
{
    /// <summary>
    /// Columns: title, file, edit, expected field, and a part of the expected message. Indexes in
    /// the field follow the shipped files: the null added to the end of dungeonMilestoneIds is
    /// expected at [1] because the list ships with one entry, so adding a milestone to the content
    /// means changing that row. A null value and a removed key are separate cases with different
    /// messages. Removing a whole parent can be reported at a required child: without coreSettings
    /// the error is at coreSettings.movementSettings. The -0 rows check that a negative zero is
    /// refused as not above 0 and is printed with its sign.
    /// </summary>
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
        { "an area effect colour that is a word", "area-effects/explosion.json", j => j["color"] = "red", "color", "expected a colour" },
        { "a damage text colour that is a word", "damage-text/regular.json", j => j["color"] = "red", "color", "expected a colour" },
        { "a burn's inner colour that is a word", "damage-over-time/visuals/fire.json", j => j["innerColor"] = "red", "innerColor", "expected a colour" },
        { "a burn's outer colour that is a word", "damage-over-time/visuals/fire.json", j => j["outerColor"] = "red", "outerColor", "expected a colour" },
        { "a hero frame colour that is a word", "meta-heroes/gus.json", j => j["uiSettings"]!["frameColor"] = "red", "uiSettings.frameColor", "expected a colour" },
        { "a bullet radius far below 0", "weapons/w2.json", j => j["gfx"]!["bulletRadius"] = -2147483648, "gfx.bulletRadius", "must be above 0" },
        { "a bullet radius of 0", "weapons/w2.json", j => j["gfx"]!["bulletRadius"] = 0, "gfx.bulletRadius", "must be above 0" },
        { "a chain shot's reach below 0", "bullet-hit-effects/default.json", j => j["bulletHitFxProviderManager"]!["_providers"]![1]!["radius"] = -1, "bulletHitFxProviderManager._providers[1].radius", "must be above 0" },
        { "a hero's knocked-out collider of radius 0", "core-heroes/gus.json", j => j["coreSettings"]!["playerViewPrefab"]!["knockedOutColliderRadius"] = 0, "coreSettings.playerViewPrefab.knockedOutColliderRadius", "must be above 0" },
        { "a wave delay below 0", "rooms/ruins.json", j => j["waves"]![1]!["spawnDelayInSeconds"] = -1, "waves[1].spawnDelayInSeconds", "must be 0 or above" },
        { "a monster's entry glide lasting less than 0 s", "rooms/ruins.json", j => j["legend"]![7]!["entryTween"]!["durationSeconds"] = -1, "legend[7].entryTween.durationSeconds", "must be above 0" },
        { "a caption without its message", "rooms/lesson-run.json", j => j["legend"]![5]!["message"] = " ", "legend[5].message", "caption 'm' needs a message" },
        { "a caption delay below 0", "rooms/lesson-run.json", j => j["legend"]![5]!["delay"] = -1, "legend[5].delay", "must be 0 or above" },
        { "a burn of no ticks", "damage-over-time/settings/fire.json", j => j["_tickCountLifeTime"] = 0, "_tickCountLifeTime", "must be above 0" },
        { "a world without revive settings", "worlds/world1.json", j => j["worldSettings"]!.AsObject().Remove("reviveSettings"), "worldSettings.reviveSettings", "the key is missing" },
        { "a world without core data", "worlds/tutorial.json", j => j["worldSettings"]!.AsObject().Remove("coreData"), "worldSettings.coreData", "the key is missing" },
        { "a world without a monster manifest", "worlds/tutorial.json", j => j["worldSettings"]!["monsterManifest"] = null, "worldSettings.monsterManifest", "null is not allowed" },
        { "damage-text data without the resist text", "damage-text-data/default.json", j => j["settings"]!.AsObject().Remove("resistDamageText"), "settings.resistDamageText", "the key is missing" },
        { "perk data without its table", "perk-data/default.json", j => j.Remove("perkTable"), "perkTable", "the key is missing" },
        { "core data without monster data", "core-data/default.json", j => j.Remove("monsterData"), "monsterData", "the key is missing" },
        { "a monster without its id", "monsters/bat.json", j => j["monsterId"] = null, "monsterId", "null is not allowed" },
        { "a hero without movement settings", "core-heroes/gus.json", j => j["coreSettings"]!["movementSettings"] = null, "coreSettings.movementSettings", "null is not allowed" },
        { "a hero without core settings", "core-heroes/gus.json", j => j.Remove("coreSettings"), "coreSettings.movementSettings", "the key is missing" },
        { "the room test without its hero", "launch/room-test.json", j => j["playerCharacterConfiguration"] = null, "playerCharacterConfiguration", "null is not allowed" },
        { "the room test without its weapon", "launch/room-test.json", j => j.Remove("weaponConfiguration"), "weaponConfiguration", "the key is missing" },
        { "the room test without a monster manifest", "launch/room-test.json", j => j.Remove("monsterManifest"), "monsterManifest", "the key is missing" },
        { "a shock provider without its shock centre", "bullet-hit-effects/default.json", j => j.Remove("shockCenter"), "shockCenter", "shock centre" },
        { "null in a reward's currency values", "rewards/day2-gift.json", j => j["currencyValues"]!.AsArray().Insert(1, null), "currencyValues[1]", "null is not allowed" },
        { "null in a price step's currency prices", "prices/armor.json", j => j["prices"]![0]!["currencyPrices"]!.AsArray().Add(null), "prices[0].currencyPrices[2]", "null is not allowed" },
        { "units per day below 0 on a currency that does not regenerate", "currencies/gems.json", j => j["regenUnitsPerDay"] = -1, "regenUnitsPerDay", "must be 0 or above" },
        { "a kill-switch button address that is no web address", "killswitch/sample.json", j => j["killSwitchConfig"]!["buttonUrl"] = "#12345", "killSwitchConfig.buttonUrl", "an http or https address" },
        { "a kill-switch button address without a host", "killswitch/sample.json", j => j["killSwitchConfig"]!["buttonUrl"] = "https://", "killSwitchConfig.buttonUrl", "an http or https address" },
        { "a tutorial difficulty modifier of -0", "tutorial/ftue-core.json", j => j["tutorialCampaignDifficultyModifier"] = -0.0, "tutorialCampaignDifficultyModifier", "must be above 0, found -0" },
        { "a world difficulty multiplier of -0", "worlds/world1.json", j => j["worldSettings"]!["difficultyMultiplier"] = -0.0, "worldSettings.difficultyMultiplier", "must be above 0, found -0" },
        { "a monster hit point modifier of -0", "difficulty/normal.json", j => j["monsterSettings"]!["modifiers"]!["hp"] = -0.0, "monsterSettings.modifiers.hp", "must be above 0, found -0" },
        { "a campaign difficulty modifier of 0", "campaigns/worlds/world1.json", j => j["campaignDifficultyModifier"] = 0, "campaignDifficultyModifier", "must be above 0" },
        { "a tutorial launch that names no world", "tutorial/ftue-core.json", j => j.Remove("worldSettingsAssetReference"), "worldSettingsAssetReference", "must name a WorldSettingsProvider" },
        { "a tutorial launch naming a weapon that does not exist", "tutorial/ftue-core.json", j => j["weaponConfigurationAssetReference"] = "w9", "weaponConfigurationAssetReference", "unknown WeaponConfiguration 'w9'" },
    };

    /// <summary>A mistake in one file that another file shows: reported at the broken file, with the other as the second location.</summary>
    public static TheoryData<string, Action<ContentCopy>, string, string, string> CrossFileMistakes => new()
    {
        { "an area effect without its kind", c => c.Edit("area-effects/shock.json", j => j.Remove("kind")), "area-effects/shock.json", "kind", "damage-over-time/data/default.json: field 'deathAreaOfEffects[5].effectTemplate'" },
        { "the starting hero's id with another short id", c => c.Edit("ids/heroes/gus.json", j => j["shortId"] = "Gux"), "ids/heroes/gus.json", "shortId", "meta/hero-collection.json: field 'configs'" },
        { "a copied compound tile", c => File.Copy(c.PathOf("tiles/compound/ground.json"), c.PathOf("tiles/compound/ground-copy.json")), "tiles/compound/ground-copy.json", "hierachy", "tiles/hierarchy.json: field 'compoundTiles'" },
        { "a monster manifest without its entries", c => c.Edit("monster-manifests/tutorial.json", j => j.Remove("entries")), "monster-manifests/tutorial.json", "entries", "worlds/tutorial.json: field 'worldSettings.monsterManifest'" },
        { "a rarity level past the last", c => c.Edit("rarities/common.json", j => j["rarityLevel"] = 9), "rarities/common.json", "rarityLevel", "meta/rarity-collection.json: field 'rarityConfigurations[0]'" },
        { "two rarities with one level", c => c.Edit("rarities/rare.json", j => j["rarityLevel"] = 0), "rarities/rare.json", "rarityLevel", "meta/rarity-collection.json: field 'rarityConfigurations'" },
        { "a weapon behaviour without its reload speed", c => c.Edit("weapon-behaviours/w2.json", j => j.Remove("specificPerkProviders")), "weapon-behaviours/w2.json", "specificPerkProviders", "weapons/w2.json: field 'behaviour'" },
        { "a room set that gives no rooms", c => c.Edit("room-sets/tutorial/first-rooms.json", j => j["numberOfLevelsToTake"] = 0), "room-sets/tutorial/first-rooms.json", "numberOfLevelsToTake", "worlds/tutorial.json: field 'worldSettings.roomCollections[0]'" },
        { "a shock centre of another kind", c => c.Edit("area-effects/shock.json", j => j["kind"] = "Puff"), "area-effects/shock.json", "kind", "bullet-hit-effects/default.json: field 'shockCenter'" },
        { "threshold rewards emptied", c => c.Edit("reward-collections/daily-quest-thresholds.json", j => j["rewards"] = new JsonArray()), "reward-collections/daily-quest-thresholds.json", "rewards", "daily-quests/thresholds.json: field 'thresholdRewards[0].rewardId'" },
        { "a monster list without its monsters", c => c.Edit("monster-lists/default.json", j => j["monsters"] = new JsonArray()), "monster-lists/default.json", "monsters", "launch/room-test.json: field 'coreData'" },
    };

    /// <summary>
    /// Here the edit receives the whole ContentCopy, not one JSON object, because a case may need
    /// more than a field change: the copied compound tile adds a second file. For example,
    /// rarityLevel 9 in rarities/common.json is well-formed there and is refused only because the
    /// rarity collection lists that rarity, so the error stands at common.json with
    /// "meta/rarity-collection.json: field 'rarityConfigurations[0]'" as ReferredFrom.
    /// </summary>
    [Theory]
    [MemberData(nameof(CrossFileMistakes))]
    public void A_mistake_another_file_shows_stops_the_load_at_the_broken_file_with_the_other_as_second_location(string mistake, Action<ContentCopy> change, string file, string field, string referredFrom)
    {
        // Disposing deletes the temporary folder, also when an assertion below fails.
        using var content = new ContentCopy();
        change(content);

        // Assert.Throws wants exactly ContentException, so any other exception escaping the loader
        // fails the case too.
        var errors = Assert.Throws<ContentException>(() => GameContent.Load(content.Root)).Errors;

        // One error must match file, field and second location exactly, but others may stand
        // beside it, since a file used in several places can be reported more than once. The
        // message lists the case and all errors found, because a bare failed condition would show
        // neither.
        Assert.True(errors.Any(e => (e.File, e.Field, e.ReferredFrom) == (file, field, referredFrom)), $"{mistake}: {string.Join("; ", errors)}");
    }

    /// <summary>
    /// Stricter than the cross-file test: the mistake must give one error and no follow-up errors
    /// from files that use the broken one. The title column serves only to name the case in a
    /// failure.
    /// </summary>
    [Theory]
    [MemberData(nameof(Mistakes))]
    public void A_content_mistake_stops_the_load_naming_the_file_and_field(string mistake, string file, Action<JsonObject> change, string field, string says)
    {
        using var content = new ContentCopy();
        // Edit parses the file, applies the change to its root object and writes the whole file
        // back. If the shipped file no longer has the shape the row expects, the change itself
        // throws here, before the load, so a failure at this step points at the row and not at the
        // loader.
        content.Edit(file, change);

        var e = Assert.Throws<ContentException>(() => GameContent.Load(content.Root));

        // Assert.Single both requires exactly one error and returns it for the checks below.
        var error = Assert.Single(e.Errors);
        // File and field are compared together, so the right field name in the wrong file still
        // fails.
        Assert.True((file, field) == (error.File, error.Field), $"{mistake}: {error}");
        // Only a fragment is compared, case-sensitively, so the rest of the wording may change
        // without touching the table.
        Assert.Contains(says, error.Message);
    }

    /// <summary>
    /// The id is missing in the perk's own file, but the error must also lead back to the tutorial
    /// field that names the perk, so that both ends of the reference can be found. It stands
    /// outside the tables because it needs the single error of one and the second location of the
    /// other.
    /// </summary>
    [Fact]
    public void A_perk_without_its_id_is_reported_at_the_perk_s_file_and_the_tutorial_settings_that_name_it()
    {
        using var content = new ContentCopy();
        // Only the id inside the nested perk object is removed; the rest of the file stays valid,
        // so no second error can hide the one under test.
        content.Edit("perks/room-xp-reward.json", j => j["perk"]!.AsObject().Remove("_perkId"));

        var error = Assert.Single(Assert.Throws<ContentException>(() => GameContent.Load(content.Root)).Errors);

        Assert.Equal(("perks/room-xp-reward.json", "perk._perkId"), (error.File, error.Field));
        // ReferredFrom is one string in the form "file: field 'name'", while the error's own file
        // and field are separate values.
        Assert.Equal("tutorial/ftue-core.json: field 'roomXpProvider'", error.ReferredFrom);
    }

    /// <summary>
    /// Some editors put the three bytes EF BB BF in front of UTF-8 text. They are not part of the
    /// JSON, so the loader has to pass over them.
    /// </summary>
    [Fact]
    public void Every_content_file_with_a_byte_order_mark_still_loads()
    {
        using var content = new ContentCopy();
        // Works on raw bytes, so the rest of each file stays as shipped. Files returns a finished
        // list, which makes it possible to rewrite the files while looping over it.
        foreach (var file in content.Files)
            content.Write(file, [0xEF, 0xBB, 0xBF, .. content.Read(file)]);

        var loaded = GameContent.Load(content.Root);

        // Loading without an exception is the main check; the title shows that text from a marked
        // file also arrives intact.
        Assert.Equal("Welcome to Ostrand", loaded.TermsOfUseTexts.title);
    }

    /// <summary>
    /// Damage below the level of JSON has no field to name, so the error must give the byte offset
    /// instead.
    /// </summary>
    [Fact]
    public void Invalid_utf8_in_a_content_file_names_the_file_and_the_byte_offset()
    {
        using var content = new ContentCopy();
        var bytes = content.Read("screens/terms-of-use.json");
        // Finds the first capital W in the file. The position is looked up and not written down,
        // so editing the screen's text does not break the test as long as a W remains; without one
        // the index is -1 and the next line throws.
        var at = Array.IndexOf(bytes, (byte)'W');
        // In UTF-8, C3 opens a two-byte character and must be followed by a byte from 80 to BF.
        // The plain letter after the W is not one, so the text is invalid from this position on.
        bytes[at] = 0xC3;
        content.Write("screens/terms-of-use.json", bytes);

        var error = Assert.Single(Assert.Throws<ContentException>(() => GameContent.Load(content.Root)).Errors);

        Assert.Equal("screens/terms-of-use.json", error.File);
        // The offset counts bytes from the start of the file, as the array index does, and must
        // point at the broken byte itself.
        Assert.Contains($"byte offset {at}", error.Message);
    }
}
