using _Wickerby.Data.Id;
using Engine.Content;

namespace _Wickerby.Scripts.Meta.Data.Currency;

/// <summary>The icon of every currency shown anywhere, looked up by currency id.</summary>
public sealed class UICurrencyDataCollection : ContentAsset
{
    public UICurrencyData[] _uiCurrencyDatas = [];

    /// <summary>The first entry for the same id asset, or null when none matches.</summary>
    public UICurrencyData? Get(CurrencyId? currencyId) =>
        currencyId is null ? null : Array.Find(_uiCurrencyDatas, d => ReferenceEquals(d.currencyId, currencyId));
}
