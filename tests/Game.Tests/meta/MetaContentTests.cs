/*
 * Loads the game's content from disk and checks both sides of its validation: the authored meta
 * files load with the expected shape, and one broken file stops the load. The broken cases write
 * into a ContentCopy and load from its root, then look through the errors that the
 * ContentException carries.
 */
using _Wickerby.Scripts.Content;
using _Wickerby.Scripts.Core.Perks;
using _Wickerby.Scripts.Meta.Perks;
using Engine.Content;
using Game.Tests.foundation.content;

namespace Game.Tests.meta;

public class MetaContentTests
{
    [Fact]
    public void The_meta_content_loads_with_gus_first_the_starting_item_and_a_perk_table_holding_every_granted_perk()
    {
        var content = GameContent.Load(GameContent.FindRoot());
        var meta = content.MetaScene;
        // Order matters in this collection: the test pins Gus to index 0.
        Assert.Equal("Gus", meta.metaPlayerCharacterCollection.configs[0].characterId.ShortId);
        Assert.InRange(meta.metaPlayerCharacterCollection.configs.Length, 3, 5);
        Assert.InRange(meta.metaInventoryItems.items.Count, 12, 20);
        Assert.NotNull(meta.metaInventoryItems.GetByShortId("w2"));
        // Levels must run from 0 without gaps and in this order, which is also what the epic case
        // below breaks.
        Assert.Equal([0, 1, 2, 3, 4], meta.rarityConfigCollection.rarityConfigurations.Select(r => r.rarityLevel));
        Assert.IsType<MaxHpBasePerkProvider>(content.Set.Get<AbstractPerkProvider>("gus-constitution"));
        Assert.IsType<MetaCharacterUpgradeTable>(meta.metaPerkUpgradeCollection.Get(content.Set.Get<_Wickerby.Data.Id.PlayerCharacterId>("gus")));
        Assert.Equal(1f, ((RoomXpRewardBasePerk)content.FtueCore.RoomXpProvider!.Perk!).Get());
    }

    /// <summary>
    /// Each row gives the file to replace, its new text, then the file, field and message part
    /// expected in the error. The two files differ when the fault shows only in a collection: with
    /// epic moved to level 7, the levels are 0, 1, 2, 4 and 7, so the rarity collection reports
    /// that level 3 is missing.
    /// </summary>
    [Theory]
    [InlineData("ids/weapons/w2.json", """{ "serialNumber": 5201, "shortId": "w9" }""", "meta/item-collection.json", "items", "\"w2\"")]
    [InlineData("rarities/epic.json", """{ "rarityId": "epic", "rarityLevel": 7, "itemMaxUpgradeLevel": 20 }""", "meta/rarity-collection.json", "rarityConfigurations", "level 3 is missing")]
    [InlineData("prices/armor.json", """{ "key": "armor", "prices": [ { "currencyPrices": [ { "value": 5, "currencyId": "coins" } ] } ] }""", "prices/armor.json", "prices[0].currencyPrices", "at least two")]
    [InlineData("perks/damage-up.json", """{ "$type": "DamagBasePerkProvider", "perk": { "_perkId": "damage-up" } }""", "perks/damage-up.json", "$type", "unknown class 'DamagBasePerkProvider'")]
    [InlineData("perks/damage-up.json", """{ "$type": "SparseUpgradeTable" }""", "perks/damage-up.json", "$type", "not a registered kind of AbstractPerkProvider")]
    [InlineData("perks/damage-up.json", """{ "perk": { "_perkId": "damage-up" } }""", "perks/damage-up.json", "$type", "AbstractPerkProvider is abstract")]
    [InlineData("rarity-perk-tables/a3.json", """{ "itemId": "a3", "perksForRarity": [ { "rarityId": "common", "perkLevelBonus": { "perks": [] } } ] }""", "rarity-perk-tables/a3.json", "perksForRarity", "no entry for rarity 'uncommon'")]
    [InlineData("perk-tables/catalogue.json", """{ "perkProviders": [ "room-xp-reward" ] }""", "perk-tables/catalogue.json", "perkProviders", "perk 'damage-up'")]
    [InlineData("meta/perk-upgrade-collection.json", """{ "upgradeTables": [ "items/w2" ] }""", "meta/perk-upgrade-collection.json", "upgradeTables", "no hero upgrade table")]
    public void A_broken_meta_file_stops_the_load_naming_file_and_field(string file, string json, string errorFile, string field, string message)
    {
        using var content = new ContentCopy();
        var root = content.Root;
        // Replaces the whole file, so keys absent from the row's text are gone as well.
        File.WriteAllText(Path.Combine(root, file), json);
        var e = Assert.Throws<ContentException>(() => GameContent.Load(root));
        // One error must match on file, field and message together; other errors caused by the
        // same change are allowed.
        Assert.Contains(e.Errors, error => error.File == errorFile && error.Field == field && error.Message.Contains(message, StringComparison.Ordinal));
    }
}
