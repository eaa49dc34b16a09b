using System.Collections;
using _Wickerby.Scripts.Boot;
using _Wickerby.Scripts.Core.Level;

namespace _Wickerby.Scripts.Services.Ads;

/// <summary>
/// The interstitial between rooms: after the 5th and the 25th room of a run, where the game director allows
/// interstitials in a run. It never does, so the step ends at once.
/// </summary>
public sealed class InterstitialAdBetweenRoomsManager
{
    private readonly IAdsService _adsService;
    private readonly GameDirector _gameDirector;

    public InterstitialAdBetweenRoomsManager(IAdsService adsService, GameDirector gameDirector)
    {
        _adsService = adsService;
        _gameDirector = gameDirector;
    }

    /// <param name="roomsCompleted">Rooms completed in this run, the one just cleared included.</param>
    public IEnumerator CoOnLevelComplete(LevelController levelController, int roomsCompleted)
    {
        if (_gameDirector.CanShowInterstitialAdsInCore() && roomsCompleted is 5 or 25)
            yield return _adsService.CoShowInterstitialBetweenRooms();
    }
}
