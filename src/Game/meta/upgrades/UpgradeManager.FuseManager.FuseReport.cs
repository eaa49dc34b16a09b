using _Wickerby.Scripts.Meta.Data.Currency;
using _Wickerby.Scripts.Meta.Items;

namespace _Wickerby.Scripts.Meta.Upgrades;

public sealed partial class UpgradeManager
{
    public sealed partial class FuseManager
    {
        /// <summary>What a fuse did, for the result page.</summary>
        public sealed class FuseReport
        {
            /// <summary>A copy of the surviving item as it was before.</summary>
            public Item oldItemA = null!;

            /// <summary>The consumed items, no longer in the inventory.</summary>
            public Item oldItemB = null!;
            public Item oldItemC = null!;

            /// <summary>The surviving item itself.</summary>
            public Item result = null!;

            /// <summary>One entry per currency.</summary>
            public List<CurrencyValue> refunded = new();
        }
    }
}
