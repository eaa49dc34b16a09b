/*
 * Writes one currency's new value to a label whenever a matching CurrencyChanged signal arrives.
 * Construct subscribes and OnDestroy unsubscribes; between them OnCurrencyChanged takes the number
 * from the signal itself and asks the configuration only for the maximum.
 */
using _Wickerby.Data.Id;
using _Wickerby.Scripts.Meta.Data.Currency;
using Engine.Injection;
using Engine.Runtime;
using Engine.UI;
using Signal;

namespace _Wickerby.Scripts.Meta.UI.Objects.AccountBalance;

/// <summary>The value of one currency each time it changes; blank until the first change of it.</summary>
public sealed class CurrencyHoldingText : Component
{
    public CurrencyId? currencyId;
    public Text? text;

    private SignalBus? _signalBus;
    private CurrencyConfigCollection? _currencyConfigCollection;

    public void Construct(SignalBus signalBus, CurrencyConfigCollection currencyConfigCollection)
    {
        _signalBus = signalBus;
        _currencyConfigCollection = currencyConfigCollection;
        signalBus.Subscribe<CurrencyChanged>(OnCurrencyChanged);
    }

    public override void OnDestroy() => _signalBus?.Unsubscribe<CurrencyChanged>(OnCurrencyChanged);

    public void OnCurrencyChanged(CurrencyChanged signal)
    {
        // Ids are compared by reference, so the signal must carry the very same CurrencyId object
        // as the field.
        if (text is null || currencyId is null || !ReferenceEquals(signal.CurrencyId, currencyId))
            return;
        var value = signal.newValue.value.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var config = _currencyConfigCollection?.Get(currencyId);
        // A value of 12 with a maximum of 30 reads "12/30"; without a configuration or a maximum
        // it reads "12".
        text.text = config is { HasMaxRegenValue: true } ? value + "/" + config.GetMaxRegenValue().ToString(System.Globalization.CultureInfo.InvariantCulture) : value;
    }
}
