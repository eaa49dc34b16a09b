using _Wickerby.Data.Id;
using _Wickerby.Scripts.Meta.Data.Currency;
using _Wickerby.Scripts.Meta.Managers;
using Engine.Runtime;
using Engine.UI;

namespace _Wickerby.Scripts.Meta.UI.Objects.AccountBalance;

/// <summary>
/// The time until the next regenerated unit of a currency, refreshed every frame while shown. It hides itself
/// while the currency is full or cannot regenerate, and comes back only on an outside <see cref="Refresh"/>.
/// The format drops hours ("{0:%m}m {0:%s}s"). A text is made when its second comes and kept while the second
/// lasts. A currency that regenerates within the hour (the wallet bar's, always running) has the texts of its
/// whole interval made once, at injection, so its countdown allocates nothing; a slower one (a day's gift) would
/// need tens of thousands, most never shown, so it makes one text a second while shown instead.
/// </summary>
public sealed class NextRegenUnitCountdown : Component
{
    // Seconds of one regeneration interval up to which every text is made ahead.
    private const int PreparedSeconds = 3_600;

    public CurrencyId? currencyId;
    public Text? text;
    public string timeToRegenFormat = "{0:%m}m {0:%s}s";

    private CurrencyConfigCollection? _currencyConfigCollection;
    private IWalletService? _walletService;
    private CurrencyConfig? _currencyConfig;
    private string[] texts = [];
    private int shownSecond = -1;

    public void Construct(CurrencyConfigCollection currencyConfigCollection, IWalletService walletService)
    {
        _currencyConfigCollection = currencyConfigCollection;
        _walletService = walletService;
        _currencyConfig = currencyId is null ? null : currencyConfigCollection.Get(currencyId);
        if (_currencyConfig is { CanRegenerate: true, RegenUnitsPerDay: > 0 } config && Math.Ceiling(86400d / config.RegenUnitsPerDay) <= PreparedSeconds)
        {
            texts = new string[(int)Math.Ceiling(86400d / config.RegenUnitsPerDay) + 1];
            for (var second = 0; second < texts.Length; second++)
                texts[second] = Format(second);
        }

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
        // Rounded to the millisecond; the format shows whole seconds.
        var seconds = (int)Math.Floor(Math.Max(0d, Math.Round(_walletService.GetSecondsUntilNextRegenTick(currencyId), 3)));
        if (seconds == shownSecond && text.text.Length > 0)
            return;
        shownSecond = seconds;
        text.text = seconds < texts.Length ? texts[seconds] : Format(seconds);
    }

    private string Format(int seconds) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, timeToRegenFormat, TimeSpan.FromSeconds(seconds));
}
