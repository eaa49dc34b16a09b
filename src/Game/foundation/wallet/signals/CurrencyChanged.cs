using _Wickerby.Data.Id;
using _Wickerby.Scripts.Meta.Data.Currency;

namespace Signal;

/// <summary>Fired by whoever changed a balance (never by the wallet itself) so the screens can update.</summary>
public sealed record CurrencyChanged
{
    /// <summary>The balance after the change.</summary>
    public readonly CurrencyValue newValue;

    public CurrencyChanged(CurrencyValue newValue)
    {
        this.newValue = newValue;
    }

    public CurrencyId CurrencyId => newValue.currencyId;
}
