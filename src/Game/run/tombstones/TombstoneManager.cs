using _Wickerby.Scripts.Core.Level;
using _Wickerby.Scripts.Core.Player;
using _Wickerby.Scripts.Meta.Managers;
using Engine.Diagnostics;
using Engine.Injection;

namespace _Wickerby.Scripts.Core.Tombstone;

/// <summary>
/// Stones where earlier heroes fell: at every room start the room's stored stones of this world stand again
/// at the centres of their cells; a defeat with a tombstone equipped stores its kind and the hero's cell
/// under the world and the room (matched by the room template's name). Without a world id nothing happens.
/// A stored or equipped kind that names no configuration (a kind since removed) is skipped with a warning,
/// and nothing is stored for it.
/// </summary>
public sealed class TombstoneManager : IDisposable
{
    private readonly SignalBus _signalBus;
    private readonly TombstoneConfigurationCollection _tombstoneConfigurationCollection;
    private readonly PlayerView? _playerView;
    private readonly CoreLaunchConfig _coreLaunchConfig;
    private readonly IPlayerDataService _playerDataService;
    private readonly TombstoneSpawner _spawner;
    private readonly Log _log;
    private LevelController? _currentLevel;

    public TombstoneManager(
        SignalBus signalBus,
        TombstoneConfigurationCollection tombstoneConfigurationCollection,
        [InjectOptional] PlayerView? playerView,
        CoreLaunchConfig coreLaunchConfig,
        IPlayerDataService playerDataService,
        TombstoneSpawner spawner,
        Log log)
    {
        _signalBus = signalBus;
        _tombstoneConfigurationCollection = tombstoneConfigurationCollection;
        _playerView = playerView;
        _coreLaunchConfig = coreLaunchConfig;
        _playerDataService = playerDataService;
        _spawner = spawner;
        _log = log;
        _signalBus.Subscribe<CoreSignals.Level.OnLevelStarted>(OnLevelStarted);
    }

    public static string UnknownKindWarning(string shortId) => "Tombstone kind \"" + shortId + "\" has no configuration; skipped";

    private string? WorldShortId => _coreLaunchConfig.worldSettings?.worldId?.ShortId is { Length: > 0 } id ? id : null;

    public void OnLevelStarted(CoreSignals.Level.OnLevelStarted signal)
    {
        if (WorldShortId is not { } world)
            return;
        _currentLevel = signal.levelController;
        var records = _playerDataService.GetTombstoneDataForLevelInWorld(_currentLevel.levelName, world);
        if (records is null)
            return;
        foreach (var record in records.tombstoneData)
        {
            if (Configuration(record.tombstoneIdentifier) is { } configuration)
                _currentLevel.SpawnTombstone(_spawner, configuration, record.tilePosition);
        }
    }

    public void SaveTombstoneLocation()
    {
        if (string.IsNullOrEmpty(_coreLaunchConfig.tombstoneShortId) || WorldShortId is not { } world || _currentLevel is null || _playerView is null)
            return;
        if (Configuration(_coreLaunchConfig.tombstoneShortId) is not { } configuration)
            return;
        var cell = _playerView.Controller.GetTilePosition();
        var record = new RawTombstoneData(configuration.Id.ShortId, new RawTilePosition(cell.X, cell.Y, cell.Z));
        _playerDataService.SaveTombstoneLevelData(world, _currentLevel.levelName, record);
    }

    public void Dispose() => _signalBus.Unsubscribe<CoreSignals.Level.OnLevelStarted>(OnLevelStarted);

    private TombstoneConfiguration? Configuration(string shortId)
    {
        var configuration = _tombstoneConfigurationCollection.GetFromShortId(shortId);
        if (configuration is null)
            _log.Warning(UnknownKindWarning(shortId));
        return configuration;
    }
}
