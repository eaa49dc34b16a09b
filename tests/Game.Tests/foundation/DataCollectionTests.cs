/*
 * Checks the two look-ups of a data collection, by short id text and by id object, against one
 * fixed list. The list holds two ids with the same text and one id used twice, so the look-ups
 * must give different answers.
 */
using _Wickerby.Data.Id;
using _Wickerby.Scripts.Utils;

namespace Game.Tests.foundation;

public class DataCollectionTests
{
    private static readonly PerkId Speed = new() { name = "Speed", shortId = "speed" };
    /// <summary>
    /// Equal in text to Speed but a separate object, which tells a comparison by text from one by
    /// reference.
    /// </summary>
    private static readonly PerkId SpeedAgain = new() { name = "Speed Again", shortId = "speed" };
    private static readonly PerkId Armor = new() { name = "Armor", shortId = "Armor" };

    private static readonly PerkAsset First = new() { name = "first", id = Speed };
    private static readonly PerkAsset Second = new() { name = "second", id = SpeedAgain };
    private static readonly PerkAsset Third = new() { name = "third", id = Armor };
    /// <summary>
    /// Shares the very id object of First, so both look-ups have to stop at the earlier entry.
    /// </summary>
    private static readonly PerkAsset FirstTwice = new() { name = "first twice", id = Speed };

    private readonly PerkAssets collection = new() { items = [First, Second, Third, FirstTwice] };

    /// <summary>
    /// Case and trailing spaces count: neither "armor" nor "speed " finds anything.
    /// </summary>
    [Theory]
    [InlineData("speed", "first")]
    [InlineData("Armor", "third")]
    [InlineData("armor", null)]
    [InlineData("speed ", null)]
    [InlineData("", null)]
    public void Short_id_look_ups_take_the_first_exact_match_in_authored_order(string shortId, string? expected)
    {
        Assert.Equal(expected, collection.GetFromShortId(shortId)?.name);
    }

    [Fact]
    public void Id_look_ups_compare_the_id_asset_itself()
    {
        Assert.Same(First, collection.Get(Speed));
        Assert.Same(Second, collection.Get(SpeedAgain));
        // A new id with a known short id finds nothing, so callers must pass the authored id
        // asset.
        Assert.Null(collection.Get(new PerkId { shortId = "speed" }));
        Assert.Equal(4, collection.Count);
        Assert.Equal([First, Second, Third, FirstTwice], collection.Items);
    }

    private sealed class PerkAsset : IdentifiableAsset<PerkId>
    {
    }

    private sealed class PerkAssets : BoilerPlatedDataCollection<PerkId, PerkAsset>
    {
    }
}
