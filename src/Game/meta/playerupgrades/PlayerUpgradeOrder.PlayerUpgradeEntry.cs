using _Wickerby.Data.Id;
using _Wickerby.Scripts.Meta.Data.Currency;
using Engine.Content;

namespace _Wickerby.Scripts.Meta.PlayerUpgrades;

public sealed partial class PlayerUpgradeOrder
{
    /// <summary>One purchase of the order: its type and price. <see cref="playerLevelRequired"/> is shown, never enforced here.</summary>
    public sealed class PlayerUpgradeEntry
    {
        public string name = "";
        public PlayerUpgradeType upgradeType = null!;
        public CurrencyId? currencyId;
        [NonNegative]
        public int cost;
        public int playerLevelRequired;

        public CurrencyValue GetItemCost() => new(cost, currencyId!);
    }
}
