namespace _Wickerby.Scripts.Services.Ads;

/// <summary>What the advertising network reports, always on the main thread.</summary>
public interface IAdsListener
{
    void OnAdsReady(string placementId);

    void OnAdsDidError(string message);

    void OnAdsDidStart(string placementId);

    void OnAdsDidFinish(string placementId, ShowResult result);
}
