using _Wickerby.Scripts.Meta.Data.Currency;
using _Wickerby.Scripts.Meta.Managers;
using _Wickerby.Scripts.Services.Ads;
using _Wickerby.Scripts.Services.Analytics;
using Brindlecove.UI;
using Brindlecove.UI.Events;
using Brindlecove.UI.Management;
using Engine.Injection;
using Signal;

namespace _Wickerby.Scripts.Meta.UI;

/// <summary>
/// Offers energy for a rewarded advertisement when the play price cannot be paid. Only a true answer pays;
/// the offer page closes either way. Hiding the form logs the meta frame's page as the current screen again.
/// </summary>
public sealed class UIFormWatchAdForEnergy : UIForm, IBackHandler
{
    public UIPrice? reward;

    private WatchAdForEnergyConfig? _watchAdForEnergyConfig;
    private IAdsService? _adsService;
    private SignalBus? _signalBus;
    private IWalletService? _walletService;
    private AnalyticsManager? _analyticsManager;
    private bool _waitingForAd;

    public void Construct(SignalBus signalBus, WatchAdForEnergyConfig watchAdForEnergyConfig, IAdsService adsService, IWalletService walletService, AnalyticsManager analyticsManager)
    {
        _signalBus = signalBus;
        _watchAdForEnergyConfig = watchAdForEnergyConfig;
        _adsService = adsService;
        _walletService = walletService;
        _analyticsManager = analyticsManager;
        reward?.SetPrice(watchAdForEnergyConfig.RewardFromAd);
    }

    public override void OnStart()
    {
        base.OnStart();
        foreach (var page in pages)
            page.onVisiblityChangeEnded += OnPageVisibilityChangeEnded;
    }

    public override void OnDestroy()
    {
        base.OnDestroy();
        foreach (var page in pages)
            page.onVisiblityChangeEnded -= OnPageVisibilityChangeEnded;
    }

    public static void Show()
    {
        if (UIActivityList.Get<UIFormWatchAdForEnergy>(false) is not { } form)
            return;
        form.SetVisibility(true, false);
        if (form.PageCount > 0)
            form.SetActivePage(0);
    }

    /// <summary>
    /// Asks for the advertisement once: presses while the answer is pending do nothing, since a second request
    /// would take the pending answer over and leave the first press unanswered.
    /// </summary>
    public void OnWatchAdForEnergyButtonDown()
    {
        if (_waitingForAd || _adsService is null)
            return;
        _waitingForAd = true;
        _adsService.ShowGetEnergyAd(OnAdComplete);
    }

    public void OnAdComplete(bool success)
    {
        _waitingForAd = false;
        if (success && _walletService is not null && _watchAdForEnergyConfig is not null && _signalBus is not null)
        {
            var gain = _watchAdForEnergyConfig.RewardFromAd;
            _walletService.Add(gain);
            var balance = _walletService.GetCurrencyBalance(gain.currencyId);
            _signalBus.Fire(new CurrencyChanged(new CurrencyValue(balance, gain.currencyId)));
            _signalBus.Fire(new WatchedAdForEnergy());
        }

        HideActivePage();
    }

    public void OnCloseButtonDown() => HideActivePage();

    public void OnBackEvent() => HideActivePage();

    public override void SetVisibility(bool visible, bool immediate = false)
    {
        base.SetVisibility(visible, immediate);
        if (!visible && UIActivityList.GetFirst<UIFormMeta>() is { } meta && meta.GetActivePage() is UIMetaPage page)
            _analyticsManager?.LogMetaScreen(page.TrackingName);
    }

    private void HideActivePage() => GetActivePage()?.SetVisibility(false, false);

    // The form closes once its page has hidden: an empty form left shown on top would keep the back key
    // from the meta frame.
    private void OnPageVisibilityChangeEnded(bool visible)
    {
        if (!visible && IsVisible())
            SetVisibility(false, false);
    }
}
