using System.Collections;
using _Wickerby.Scripts.Boot;
using _Wickerby.Scripts.Core.Level;

namespace _Wickerby.Scripts.Services.Ads;

/// <summary>
/// The between-rooms interstitial. The game director never allows one in a run, and this platform has no
/// advertising network, so the step always ends at once.
/// </summary>
public sealed class InterstitialAdBetweenRoomsManager
{
    private readonly GameDirector _gameDirector;

    public InterstitialAdBetweenRoomsManager(GameDirector gameDirector) => _gameDirector = gameDirector;

    public IEnumerator CoOnLevelComplete(LevelController room, int roomsCompleted)
    {
        // Rooms 5 and 25 would show one where the director allows it; the ad service has none to show here (PENDING: services).
        if (_gameDirector.CanShowInterstitialAdsInCore() && roomsCompleted is 5 or 25)
            yield return null;
    }
}
