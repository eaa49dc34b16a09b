using _Wickerby.Data.Id;
using _Wickerby.Scripts.Meta.Items;

namespace Game.Tests.meta;

/// <summary>Items of the game's content, new and not yet owned, for rewards in tests.</summary>
internal static class Items
{
    public static Item Sword() => New("w2", "common");

    public static Item New(string kind, string rarity)
    {
        var set = MetaFixture.Content.Set;
        var config = set.Get<MetaInventoryItemConfig>(kind);
        return new Item { itemId = config.itemId, typeId = config.itemType, rarityId = set.Get<RarityId>(rarity) };
    }
}
