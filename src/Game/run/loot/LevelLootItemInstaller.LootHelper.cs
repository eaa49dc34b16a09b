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
        private readonly Dictionary<RarityConfiguration, Engine.Rendering.Color> _frameColors = new();
        private readonly Dictionary<int, string> _amountTexts = new();
        private readonly Dictionary<AbstractId, MetaInventoryItemConfig?> _itemConfigs = new();
        private readonly Dictionary<RarityId, RarityConfiguration?> _rarities = new();

        public LootHelper(RarityConfigurationCollection rarityConfigurationCollection, MetaInventoryItemCollection metaItems, UICurrencyDataCollection currencyConfigCollection, CurrencyBindings currencyBindings)
        {
            _rarityConfigurationCollection = rarityConfigurationCollection;
            _metaItems = metaItems;
            _currencyConfigCollection = currencyConfigCollection;
            _currencyBindings = currencyBindings;
        }

        public CurrencyBindings CurrencyBindings => _currencyBindings;

        public bool IsCoins(CurrencyId? currencyId) => ReferenceEquals(currencyId, _currencyBindings.coins);

        // The collections' look-ups make a closure per call; a kill faces its pickups, so each answer is kept.
        public MetaInventoryItemConfig? GetMetaItemConfig(Item item)
        {
            if (!_itemConfigs.TryGetValue(item.itemId, out var config))
                _itemConfigs[item.itemId] = config = _metaItems.Get(item.itemId);
            return config;
        }

        public RarityConfiguration? GetRarityConfiguration(Item item)
        {
            if (!_rarities.TryGetValue(item.rarityId, out var rarity))
                _rarities[item.rarityId] = rarity = _rarityConfigurationCollection.Get(item.rarityId);
            return rarity;
        }

        /// <summary>The frame colour of the item's rarity, parsed once per rarity (pickups are faced at every kill).</summary>
        public Engine.Rendering.Color? GetRarityFrameColor(Item item)
        {
            if (GetRarityConfiguration(item) is not { } rarity)
                return null;
            if (!_frameColors.TryGetValue(rarity, out var color))
                _frameColors[rarity] = color = Engine.Rendering.Color.FromHex(rarity.UISettings.frameColor);
            return color;
        }

        /// <summary>An amount as a pickup's caption; each amount's text is made once.</summary>
        public string AmountText(int amount)
        {
            if (!_amountTexts.TryGetValue(amount, out var text))
                _amountTexts[amount] = text = amount.ToString(System.Globalization.CultureInfo.InvariantCulture);
            return text;
        }

        public ShapeIcon? GetCurrencyIcon(CurrencyId? currencyId) => _currencyConfigCollection.Get(currencyId)?.iconShape;

        /// <summary>The stored form: the item's short id, its rarity's level and its upgrade level.</summary>
        public RawItem Convert(Item item) =>
            new(item.itemId.ShortId, GetRarityConfiguration(item)?.rarityLevel ?? 0, item.upgradeLevel);
    }
}
