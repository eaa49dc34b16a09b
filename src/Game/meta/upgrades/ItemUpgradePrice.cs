using _Wickerby.Scripts.Meta.Data.Currency;

namespace _Wickerby.Scripts.Meta.Upgrades;

/// <summary>What one upgrade step costs: the first price is the primary, the second the secondary.</summary>
public sealed class ItemUpgradePrice
{
    public List<CurrencyValue> currencyPrices = new();

    public List<CurrencyValue> CurrencyPrices => currencyPrices;

    public int CurrencyCount => currencyPrices.Count;

    public CurrencyValue PrimaryPrice => currencyPrices[0];

    public CurrencyValue SecondaryPrice => currencyPrices[1];
}
