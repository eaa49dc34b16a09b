using _Wickerby.Scripts.Meta.Data.Currency;
using _Wickerby.Scripts.Meta.Items;

namespace _Wickerby.Scripts.Core.LevelLoot;

public sealed partial class LevelLootItemManager
{
    /// <summary>A world's pickups and what their faces are drawn from.</summary>
    public sealed class Settings
    {
        public LevelLootItemTemplate coinTemplate = null!;
        public LevelLootItemTemplate genericItem = null!;
        public RarityConfigurationCollection rarityConfigurations = null!;
        public MetaInventoryItemCollection metaItems = null!;
        public UICurrencyDataCollection uiCurrencyConfigCollection = null!;

        /// <summary>Not bound: the run's wallet order comes from the game's own collection.</summary>
        public CurrencyConfigCollection? currencyConfigCollection;
        public CurrencyBindings currencyBindings = null!;
    }
}
