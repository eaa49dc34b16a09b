using _Wickerby.Data.Id;
using _Wickerby.Scripts.Meta.Data.Currency;
using _Wickerby.Scripts.Meta.Managers;
using Engine.Runtime;
using Engine.UI;

namespace _Wickerby.Scripts.Meta.UI.Objects.AccountBalance;

/// <summary>
/// The time until the next regenerated unit of a currency, refreshed every frame while shown. It hides itself
/// while the currency is full or cannot regenerate, and comes back only on an outside <see cref="Refresh"/>.
/// The format drops hours ("{0:%m}m {0:%s}s").
/// </summary>
public sealed class NextRegenUnitCountdown : Component
{
    public CurrencyId? currencyId;
    public Text? text;
    public string timeToRegenFormat = "{0:%m}m {0:%s}s";

    private CurrencyConfigCollection? _currencyConfigCollection;
    private IWalletService? _walletService;
    private CurrencyConfig? _currencyConfig;

    public void Construct(CurrencyConfigCollection currencyConfigCollection, IWalletService walletService)
    {
        _currencyConfigCollection = currencyConfigCollection;
        _walletService = walletService;
        _currencyConfig = currencyId is null ? null : currencyConfigCollection.Get(currencyId);
        Refresh();
    }

    public override void OnUpdate() => Refresh();

    public void Refresh()
    {
        if (_walletService is null || currencyId is null)
            return;
        if (_currencyConfig is not { CanRegenerate: true } config || _walletService.GetCurrencyBalance(currencyId) >= config.GetMaxRegenValue())
        {
            SceneObject.SetActive(false);
            return;
        }

        SceneObject.SetActive(true);
        if (text is null)
            return;
        var seconds = Math.Round(_walletService.GetSecondsUntilNextRegenTick(currencyId), 3);
        var span = TimeSpan.FromMilliseconds(Math.Max(0d, seconds * 1000d));
        text.text = string.Format(System.Globalization.CultureInfo.InvariantCulture, timeToRegenFormat, span);
    }
}
