using _Wickerby.Data.Id;
using _Wickerby.Scripts.Meta.Data.Currency;

namespace _Wickerby.Scripts.Meta.Characters;

/// <summary>The price of one thing (a hero's unlock).</summary>
public sealed class ItemCost
{
    public AbstractId itemId = null!;
    public CurrencyValue currencyValue;

    public AbstractId ItemId => itemId;

    public CurrencyValue CurrencyValue => currencyValue;
}
