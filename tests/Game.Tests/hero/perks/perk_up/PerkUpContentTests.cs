/*
 * Breaks one file at a time in a copy of the game content, then loads the copy and looks for the
 * expected error among those the ContentException carries. The copy keeps the real content
 * untouched.
 */
using _Wickerby.Scripts.Content;
using Engine.Content;
using Game.Tests.foundation.content;

namespace Game.Tests.hero.perks.perk_up;

/// <summary>A perk-up table the choice could not offer from stops the load, naming the file and the field.</summary>
public class PerkUpContentTests
{
    /// <summary>
    /// A row holds the file to overwrite and its new text, then the file, field and part of the
    /// message to expect. In the second row the broken file and the blamed file differ: cutting
    /// down the looks collection leaves the level-up table's first perk without looks, so the table
    /// is named.
    /// </summary>
    [Theory]
    [InlineData("perk-up/tables/level-up.json", """{ "drops": [ { "PerkDrops": [] } ] }""", "perk-up/tables/level-up.json", "drops[0].PerkDrops", "at least one drop")]
    [InlineData("perk-up/ui-collections/default.json", """{ "settings": ["damage-up"] }""", "perk-up/tables/level-up.json", "drops[0].PerkDrops[0].PerkId", "has no looks")]
    [InlineData("perk-up/tables/level-up.json", """{ "drops": [ { "PerkDrops": [ { "PerkId": "vitality-boost" } ] } ] }""", "perk-up/tables/level-up.json", "drops[0].PerkDrops[0].PerkId", "has no looks")]
    [InlineData("perk-up/tables/level-up.json", """{ "drops": [ { "PerkDrops": [ { "PerkId": "run/burning-bullets" } ] } ] }""", "perk-up/tables/level-up.json", "drops[0].PerkDrops[0].PerkId", "is not in the perk table")]
    public void A_perk_up_table_the_choice_cannot_offer_from_stops_the_load(string file, string json, string errorFile, string field, string message)
    {
        using var content = new ContentCopy();
        File.WriteAllText(Path.Combine(content.Root, file), json);
        var e = Assert.Throws<ContentException>(() => GameContent.Load(content.Root));
        Assert.Contains(e.Errors, error => error.File == errorFile && error.Field == field && error.Message.Contains(message, StringComparison.Ordinal));
    }
}
