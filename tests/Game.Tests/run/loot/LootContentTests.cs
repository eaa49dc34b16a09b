/*
 * Replaces one content file at a time in a private copy with JSON that parses but cannot work in
 * play, loads the whole content, and expects an error naming the file, the field and the reason.
 */
using _Wickerby.Scripts.Content;
using Engine.Content;
using Game.Tests.foundation.content;

namespace Game.Tests.run.loot;

/// <summary>Loot content that would fail in play stops the load, naming the file and the field.</summary>
public class LootContentTests
{
    /// <summary>
    /// The file written and the file blamed can differ: a collection that lacks an item or a
    /// currency's look is reported against the drop table entry that needs it. In the coins case
    /// the largest amount of 10 lies below the smallest of 50.
    /// </summary>
    [Theory]
    [InlineData("loot/drop-tables/items.json", """{ "droptableEntries": [] }""", "loot/drop-tables/items.json", "droptableEntries", "at least one entry")]
    [InlineData("meta/item-collection.json", """{ "items": ["w2", "w1", "w3", "w4", "w5", "a1", "a2", "a3", "a4", "g2", "g3", "g4", "t1", "t2", "t3"] }""", "loot/drop-tables/items.json", "droptableEntries[0].item._item.itemId", "no item configuration")]
    [InlineData("screens/currency-data.json", """{ "_uiCurrencyDatas": ["coins"] }""", "loot/drop-tables/upgrade-materials.json", "droptableEntries[0].item", "has no look")]
    [InlineData("loot/drop-tables/coins.json", """{ "droptableEntries": [ { "item": { "dropType": "RandomCurrencyValue", "_randomCurrencyValue": { "_currencyId": "coins", "minValue": 50, "maxValue": 10 } } } ] }""", "loot/drop-tables/coins.json", "droptableEntries[0].item._randomCurrencyValue.maxValue", "below the smallest")]
    [InlineData("worlds/world2.json", """{ "worldSettings": { "worldId": "world2", "roomCollections": ["world1/outskirts", "world1/old-woods", "world1/deep-ruins"], "exitTemplate": "exit-door", "coreData": "default", "reviveSettings": "default", "monsterManifest": "world1" } }""", "worlds/world2.json", "worldSettings.monsterDropTableCollection", "monster drop tables")]
    public void Loot_content_that_would_fail_in_play_stops_the_load(string file, string json, string errorFile, string field, string message)
    {
        using var content = new ContentCopy();
        // The whole file is overwritten, so each case has to supply every field it does not mean
        // to break.
        File.WriteAllText(Path.Combine(content.Root, file), json);
        var e = Assert.Throws<ContentException>(() => GameContent.Load(content.Root));
        // One matching error is enough, so further errors caused by the same change do not fail
        // the test.
        Assert.Contains(e.Errors, error => error.File == errorFile && error.Field == field && error.Message.Contains(message, StringComparison.Ordinal));
    }
}
