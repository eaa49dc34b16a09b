using System.Collections;
using _Wickerby.Scripts.Services.Analytics;
using Engine.Diagnostics;

namespace _Wickerby.Scripts.Services.Ads;

/// <summary>
/// The game's advertisements on the advertising network, and the network's listener. A rewarded request keeps
/// one pending callback (a later request replaces it, and only the later caller is answered); the callback is
/// answered once: true only for an advertisement watched to its end. Not initialised or not ready answers
/// false inside the show call. Every advertisement the network reports finished is logged as "ostrand_ad_view";
/// a network error answers false, like a failed advertisement, and logs no view.
/// </summary>
public sealed class AdNetworkService : IAdsService, IAdsListener
{
    public const string FailedWarning = "The ad did not finish due to an error.";

    private readonly IAdvertisingNetwork _network;
    private readonly AnalyticsManager _analyticsManager;
    private readonly AdsSettings _settings;
    private readonly Log _log;
    private Action<bool>? _callback;

    public AdNetworkService(IAdvertisingNetwork network, AnalyticsManager analyticsManager, AdsSettings settings, Log log)
    {
        _network = network;
        _analyticsManager = analyticsManager;
        _settings = settings;
        _log = log;
    }

    public bool IsInitialized => _network.IsInitialized;

    /// <summary>True while a rewarded request waits for its answer.</summary>
    public bool IsWaiting => _callback is not null;

    public void Initialize(bool runInTestMode)
    {
        _network.Initialize(_settings.GetGameId(), runInTestMode);
        _network.AddListener(this);
        _log.Info($"Ads initialised (test mode: {runInTestMode}) on the simulated network; nothing leaves the machine.");
    }

    public void ShowReviveAd(Action<bool> onAdComplete)
    {
        _callback = onAdComplete;
        Show(AdPlacements.Revive);
    }

    public void ShowVozePerkAd(Action<bool> onAdComplete)
    {
        _callback = onAdComplete;
        Show(AdPlacements.VozeCore);
    }

    public void ShowGetEnergyAd(Action<bool> onAdComplete)
    {
        _callback = onAdComplete;
        Show(AdPlacements.GetMoreEnergy);
    }

    public void Show(string id)
    {
        if (_network.IsInitialized && _network.IsReady(id))
        {
            _network.Show(id);
            return;
        }

        Finish(false);
    }

    /// <summary>Answers the pending caller, if any, once; the callback is let go first so it may ask again.</summary>
    public void Finish(bool complete)
    {
        var callback = _callback;
        _callback = null;
        callback?.Invoke(complete);
    }

    public void OnAdsReady(string placementId) => _log.Debug($"Advertisement ready: {placementId}");

    // A service error earns no reward: the caller takes its false path, as for a failed advertisement.
    public void OnAdsDidError(string message)
    {
        Finish(false);
        _log.Error($"Advertisement error: {message}");
    }

    public void OnAdsDidStart(string placementId) => _log.Debug($"Advertisement started: {placementId}");

    public void OnAdsDidFinish(string placementId, ShowResult result)
    {
        if (result == ShowResult.Failed)
            _log.Warning(FailedWarning);
        _analyticsManager.LogAdFinished(placementId, result);
        Finish(result == ShowResult.Finished);
    }

    public IEnumerator CoShowInterstitialBetweenRooms()
    {
        if (!_network.IsInitialized)
            yield break;
        _network.Show(AdPlacements.CoreRoomInsterstitial);
        yield return null;
        while (_network.IsShowing)
            yield return null;
    }
}
