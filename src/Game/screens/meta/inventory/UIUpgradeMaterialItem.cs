/*
 * Shows a currency's icon and amount and, when Init receives a SignalBus, repaints the amount on
 * each CurrencyChanged for that currency. OnDestroy ends the subscription; without a bus there is
 * none to end.
 */
using _Wickerby.Data.Id;
using _Wickerby.Scripts.Meta.Data.Currency;
using Engine.Injection;
using Engine.Runtime;
using Engine.UI;
using Signal;

namespace _Wickerby.Scripts.Meta.UI;

/// <summary>One currency amount ("x" and the number); given a bus it follows its own currency's changes, else it never changes.</summary>
public sealed class UIUpgradeMaterialItem : Component
{
    public UICurrencyIcon? icon;
    public Text? quantity;

    private CurrencyId? _currencyId;
    private UIInventoryHelper? _uiInventoryHelper;
    private SignalBus? _signalBus;

    public void Init(SignalBus? signalBus, CurrencyValue value, UIInventoryHelper helper)
    {
        _currencyId = value.currencyId;
        _uiInventoryHelper = helper;
        icon?.Show(helper.GetCurrencyIcon(value.currencyId));
        Show(value.value);
        // Only the first bus is subscribed to, so a repeated Init does not add a second handler;
        // the handler reads _currencyId and so follows the newest currency.
        if (signalBus is not null && _signalBus is null)
        {
            _signalBus = signalBus;
            signalBus.Subscribe<CurrencyChanged>(OnCurrencyChanged);
        }
    }

    public override void OnDestroy() => _signalBus?.Unsubscribe<CurrencyChanged>(OnCurrencyChanged);

    private void OnCurrencyChanged(CurrencyChanged signal)
    {
        // Matches by reference; the amount shown is the new balance itself, not a difference added
        // to the old one.
        if (ReferenceEquals(signal.CurrencyId, _currencyId))
            Show(signal.newValue.value);
    }

    private void Show(int amount)
    {
        if (quantity is not null)
            quantity.text = "x" + amount.ToString(DisplayCulture.Culture);
    }
}
