using System.Collections;
using _Wickerby.Scripts.Boot;
using _Wickerby.Scripts.Core.Player;
using _Wickerby.Scripts.Core.Level;
using _Wickerby.Scripts.Services.Analytics;
using Engine.Runtime;
using Engine.Runtime.Routines;
using Game.UI.Run;

namespace _Wickerby.Scripts.Core;

/// <summary>
/// The run's end. A knocked-out hero opens the revive-or-defeat screen 0.5 s of game time after it comes to
/// rest (a hero that never rests never opens it); the wait runs on the app-wide runner, tied to no room. The
/// screen runs the defeat (<see cref="UIRestart.HandlePlayerDefeat"/>). A leave hands the run back to the game
/// director without success; leaving inside the tutorial campaign closes the program instead.
/// </summary>
public sealed class CoreGameManager
{
    /// <summary>Game-time seconds between the hero coming to rest and the revive screen.</summary>
    public const float RestartScreenDelay = 0.5f;

    private readonly UIManager _uiManager;
    private readonly IRoutineRunner _routineRunner;
    private readonly GameDirector _gameDirector;
    private readonly CoreAnalyticsHelper _analytics;
    private readonly WorldManager _worldManager;
    private readonly IPlatform _platform;
    private readonly GameTime _time;

    public CoreGameManager(UIManager uiManager, IRoutineRunner routineRunner, GameDirector gameDirector, CoreAnalyticsHelper analytics, WorldManager worldManager, IPlatform platform, Engine.Runtime.Runtime runtime)
    {
        _uiManager = uiManager;
        _routineRunner = routineRunner;
        _gameDirector = gameDirector;
        _analytics = analytics;
        _worldManager = worldManager;
        _platform = platform;
        _time = runtime.Time;
    }

    public void OnPlayerKnockedOut(PlayerView playerView) => _routineRunner.Run(CoShowRestartScreen(playerView));

    private IEnumerator CoShowRestartScreen(PlayerView playerView)
    {
        while (!playerView.Controller.IsInKnockedOutRestingState())
            yield return null;
        yield return new WaitSeconds(RestartScreenDelay);
        _uiManager.ShowRestartScreen();
    }

    /// <summary>The pause page's quit: no tombstone on this path.</summary>
    public void LeaveRun()
    {
        if (!_gameDirector.CanLeaveCoreAndGoToMeta())
        {
            _platform.Quit();
            return;
        }

        _time.TimeScale = 1f;
        if (_worldManager.CurrentLevel is { } room)
            _analytics.LogRunFinished(room, false);
        _gameDirector.OnCoreComplete(false);
    }
}
