using System.Collections;
using Engine.Diagnostics;

namespace _Wickerby.Scripts.Services.Ads;

/// <summary>The desktop has no advertising network: initialising only notes the mode, and every ad answers false (not ready) at once.</summary>
public sealed class LocalAdsService : IAdsService
{
    private readonly Log log;

    public LocalAdsService(Log log) => this.log = log;

    public bool IsInitialized { get; private set; }

    public bool TestMode { get; private set; }

    public void Initialize(bool runInTestMode)
    {
        IsInitialized = true;
        TestMode = runInTestMode;
        log.Info($"Ads initialised (test mode: {runInTestMode}); no advertising network on this platform.");
    }

    public IEnumerator CoShowInterstitialBetweenRooms()
    {
        yield break;
    }

    public void ShowReviveAd(Action<bool> onAdComplete) => onAdComplete(false);

    public void ShowVozePerkAd(Action<bool> onAdComplete) => onAdComplete(false);

    public void ShowGetEnergyAd(Action<bool> onAdComplete) => onAdComplete(false);
}
