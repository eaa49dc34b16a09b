using System.Collections;

namespace _Wickerby.Scripts.Services.Ads;

/// <summary>Rewarded and interstitial advertisements; every rewarded request answers once, true only when the player earned the reward.</summary>
public interface IAdsService
{
    void Initialize(bool runInTestMode);

    /// <summary>A routine that waits across frames while an interstitial between rooms shows.</summary>
    IEnumerator CoShowInterstitialBetweenRooms();

    void ShowReviveAd(Action<bool> onAdComplete);

    void ShowVozePerkAd(Action<bool> onAdComplete);

    void ShowGetEnergyAd(Action<bool> onAdComplete);
}
