using _Wickerby.Data.Id;
using _Wickerby.Scripts.Meta.Data;
using Engine.Content;

namespace _Wickerby.Scripts.Meta.Data.Currency;

/// <summary>Every currency; the order is the wallet's order.</summary>
public sealed class CurrencyConfigCollection : ContentAsset
{
    public CurrencyConfig[] currencyConfigs = [];

    public CurrencyConfig? Get(CurrencyId currencyId) =>
        Array.Find(currencyConfigs, c => ReferenceEquals(c.CurrencyId, currencyId));

    public CurrencyConfig? GetFromIdentifier(string shortId) =>
        Array.Find(currencyConfigs, c => string.Equals(c.CurrencyId.ShortId, shortId, StringComparison.Ordinal));

    /// <summary>The entry as a value of its configured currency; the entry must name one.</summary>
    public CurrencyValue Convert(RawWalletEntry entry)
    {
        var config = GetFromIdentifier(entry.id)
            ?? throw new KeyNotFoundException($"No currency is configured with the short id \"{entry.id}\".");
        return new CurrencyValue(entry.value, config.CurrencyId);
    }

    public List<CurrencyValue> ConvertList(List<RawWalletEntry> entries) => entries.ConvertAll(Convert);
}
