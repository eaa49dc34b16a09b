using System.Numerics;
using _Wickerby.Data.Id;
using _Wickerby.Scripts.Meta.Data.Currency;
using _Wickerby.Scripts.Meta.Managers;
using Engine.Injection;
using Engine.Runtime;
using Engine.Tweening;
using Engine.UI;
using Signal;

namespace _Wickerby.Scripts.Meta.UI.Objects.AccountBalance;

/// <summary>
/// The balance of one currency: balance/maximum for a regenerating one, refreshed with a pop at every
/// recharge tick of any currency. A normal currency is shown as it was at creation (the wallet's bar pairs
/// it with a <see cref="CurrencyHoldingText"/> on the same label).
/// </summary>
public sealed class UIAccountBalance : Component
{
    public CurrencyId? currencyId;
    public Text? text;

    private CurrencyConfig? _currencyConfig;
    private SignalBus? _signalBus;
    private IWalletService? _walletService;
    private Tween? pop;

    public void Construct(SignalBus signalBus, CurrencyConfigCollection currencySettings, IWalletService walletService)
    {
        _signalBus = signalBus;
        _walletService = walletService;
        _currencyConfig = currencyId is null ? null : currencySettings.Get(currencyId);
        if (_currencyConfig is { CanRegenerate: true })
            signalBus.Subscribe<CurrencyRecharge>(OnCurrencyRechargeTick);
        Refresh();
    }

    public void Refresh()
    {
        if (text is null || _walletService is null || currencyId is null)
            return;
        var balance = _walletService.GetCurrencyBalance(currencyId);
        text.text = _currencyConfig is { HasMaxRegenValue: true } config
            ? string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}/{1}", balance, config.GetMaxRegenValue())
            : balance.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void OnCurrencyRechargeTick(CurrencyRecharge obj)
    {
        Refresh();
        if (text is null || text.IsDestroyed)
            return;
        pop?.Kill(false);
        var t = text.Transform;
        t.LocalScale = new Vector3(1.25f);
        pop = t.Scale(Vector3.One, 0.2f).SetEase(Ease.OutBack);
    }
}
