using _Wickerby.Data.Id;
using Engine.Content;

namespace _Wickerby.Scripts.Meta.Data.Currency;

/// <summary>How each currency is shown (content/ui-currencies); look-ups scan in order and the first match wins.</summary>
public sealed class UICurrencyDataCollection : ContentAsset
{
    public UICurrencyData[] uiCurrencyData = [];

    public UICurrencyData? Get(CurrencyId? currencyId)
    {
        foreach (var data in uiCurrencyData)
        {
            if (data is not null && ReferenceEquals(data.currencyId, currencyId))
                return data;
        }

        return null;
    }
}
