using _Wickerby.Data.Id;
using _Wickerby.Scripts.Meta.Data;
using _Wickerby.Scripts.Meta.Data.Currency;
using _Wickerby.Scripts.Meta.Items;

namespace _Wickerby.Scripts.Core.LevelLoot;

public sealed partial class LevelLootItemInstaller
{
    /// <summary>What the loot needs of the meta game's items, rarities and currency looks.</summary>
    public sealed class LootHelper
    {
        private readonly RarityConfigurationCollection _rarityConfigurationCollection;
        private readonly MetaInventoryItemCollection _metaItems;
        private readonly UICurrencyDataCollection _currencyConfigCollection;
        private readonly CurrencyBindings _currencyBindings;

        public LootHelper(RarityConfigurationCollection rarityConfigurationCollection, MetaInventoryItemCollection metaItems, UICurrencyDataCollection currencyConfigCollection, CurrencyBindings currencyBindings)
        {
            _rarityConfigurationCollection = rarityConfigurationCollection;
            _metaItems = metaItems;
            _currencyConfigCollection = currencyConfigCollection;
            _currencyBindings = currencyBindings;
        }

        public CurrencyBindings CurrencyBindings => _currencyBindings;

        public bool IsCoins(CurrencyId? currencyId) => ReferenceEquals(currencyId, _currencyBindings.coins);

        public MetaInventoryItemConfig? GetMetaItemConfig(Item item) => _metaItems.Get(item.itemId);

        public RarityConfiguration? GetRarityConfiguration(Item item) => _rarityConfigurationCollection.Get(item.rarityId);

        public ShapeIcon? GetCurrencyIcon(CurrencyId? currencyId) => _currencyConfigCollection.Get(currencyId)?.iconShape;

        /// <summary>The stored form: the item's short id, its rarity's level and its upgrade level.</summary>
        public RawItem Convert(Item item) =>
            new(item.itemId.ShortId, GetRarityConfiguration(item)?.rarityLevel ?? 0, item.upgradeLevel);
    }
}
