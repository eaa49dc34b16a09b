using _Wickerby.Scripts.Meta.Data;
using _Wickerby.Scripts.Meta.Items;
using _Wickerby.Scripts.Meta.Managers;

namespace _Wickerby.Scripts.Meta.Inventory;

public sealed partial class InventoryManager
{
    /// <summary>Converts stored items by the item's short id and the rarity's level field.</summary>
    public sealed class RawItemToEquipableInventoryItemConverter
    {
        private readonly IPlayerDataService _playerDataService;
        private readonly MetaInventoryItemCollection _itemTypeCollection;
        private readonly RarityConfigurationCollection _rarityConfigurationCollection;

        public RawItemToEquipableInventoryItemConverter(
            IPlayerDataService playerDataService,
            MetaInventoryItemCollection itemTypeCollection,
            RarityConfigurationCollection rarityConfigurationCollection)
        {
            _playerDataService = playerDataService;
            _itemTypeCollection = itemTypeCollection;
            _rarityConfigurationCollection = rarityConfigurationCollection;
        }

        /// <summary>A new item; none when the short id names no item or the level no rarity.</summary>
        public Item? CreateEquipableInventoryItem(RawItem? rawItem)
        {
            if (rawItem is null)
                return null;
            var config = _itemTypeCollection.GetByShortId(rawItem.itemId);
            var rarity = _rarityConfigurationCollection.GetFromLevel(rawItem.rarityLevel);
            if (config is null || rarity is null)
                return null;
            return new Item { itemId = config.itemId, typeId = config.itemType, rarityId = rarity.rarityId, upgradeLevel = rawItem.upgradeLevel };
        }

        public Item? ConvertToItem(RawItem? rawItem) => CreateEquipableInventoryItem(rawItem);

        public RawItem ConvertToRawItem(Item item) =>
            new(item.itemId.ShortId, _rarityConfigurationCollection.Get(item.rarityId)?.rarityLevel ?? -1, item.upgradeLevel);

        /// <summary>One entry per stored item, in stored order; none where a record cannot be converted.</summary>
        public List<Item?> LoadEquipableInventoryItemsFromGameState() =>
            _playerDataService.GetInventoryItems().ConvertAll(CreateEquipableInventoryItem);
    }
}
