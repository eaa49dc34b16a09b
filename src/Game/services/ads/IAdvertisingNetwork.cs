namespace _Wickerby.Scripts.Services.Ads;

/// <summary>The advertising service the game's ads run on: initialise, readiness and show by placement, its listener.</summary>
public interface IAdvertisingNetwork
{
    bool IsInitialized { get; }

    /// <summary>True while an advertisement is on screen.</summary>
    bool IsShowing { get; }

    void Initialize(string gameId, bool testMode);

    void AddListener(IAdsListener listener);

    bool IsReady(string placementId);

    void Show(string placementId);
}
