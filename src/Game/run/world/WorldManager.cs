using System.Collections;
using System.Numerics;
using _Wickerby.Scripts.Boot;
using _Wickerby.Scripts.Core.Data.Difficulty;
using _Wickerby.Scripts.Core.LevelLoot;
using _Wickerby.Scripts.Services.Ads;
using _Wickerby.Scripts.Services.Analytics;
using Engine.Diagnostics;
using Engine.Injection;
using Engine.Mathematics;

namespace _Wickerby.Scripts.Core.Level;

/// <summary>
/// The run's orchestrator. When the run scene's container is built it builds every room of the world at
/// once, side by side along x, each with its number, name, difficulty, background, music and milestones,
/// and starts the first. Then it goes from room to room as each is completed, and after the last one the
/// run ends as won. <see cref="CurrentLevel"/> is the room being played.
/// </summary>
public sealed class WorldManager : IInitializable
{
    /// <summary>Room slots are this many cells of the room grid apart.</summary>
    public const int SlotWidthInCells = 150;

    /// <summary>Rooms after this index (from 0) move one slot further right, leaving a gap after the ninth room.</summary>
    public const int LastIndexBeforeGap = 8;

    private readonly LevelDropTable _levelDropTable;
    private readonly LevelFactory _levelFactory;
    private readonly InterstitialAdBetweenRoomsManager _interstitialAdBetweenRoomsManager;
    private readonly Queue<LevelController> _levels = new();
    private readonly SignalBus _signalBus;
    private readonly MetaDifficultyModifierProvider _metaDifficultyModifierProvider;
    private readonly LootDropManager _lootDropManager;
    private readonly IAdsService _adsService;
    private readonly GameDirector _gameDirector;
    private readonly CoreAnalyticsHelper _coreAnalyticsHelper;
    private readonly float _difficultyMultiplier;
    private readonly Log log;
    private int _numberOfLevelsCompleted;

    public WorldManager(
        SignalBus signalBus,
        MetaDifficultyModifierProvider metaDifficultyModifierProvider,
        WorldSettings world,
        LevelFactory levelFactory,
        InterstitialAdBetweenRoomsManager interstitialAdBetweenRoomsManager,
        LootDropManager lootDropManager,
        IAdsService adsService,
        GameDirector gameDirector,
        CoreAnalyticsHelper coreAnalyticsHelper,
        GameRandom random,
        Log log)
    {
        _signalBus = signalBus;
        _metaDifficultyModifierProvider = metaDifficultyModifierProvider;
        _levelFactory = levelFactory;
        _interstitialAdBetweenRoomsManager = interstitialAdBetweenRoomsManager;
        _lootDropManager = lootDropManager;
        _adsService = adsService;
        _gameDirector = gameDirector;
        _coreAnalyticsHelper = coreAnalyticsHelper;
        _difficultyMultiplier = world.difficultyMultiplier;
        _levelDropTable = new LevelDropTable(world.roomCollections, random);
        this.log = log;
    }

    /// <summary>The room being played; none once the last room's completion has taken it off.</summary>
    public LevelController? CurrentLevel => _levels.Count > 0 ? _levels.Peek() : null;

    public IReadOnlyCollection<LevelController> Levels => _levels;

    public int NumberOfLevelsCompleted => _numberOfLevelsCompleted;

    /// <summary>Where room <paramref name="index"/> (from 0) lies along x: one slot per room, with one slot left empty after the ninth.</summary>
    public static float RoomX(int index, float cellWidth) =>
        cellWidth * SlotWidthInCells * (index <= LastIndexBeforeGap ? index : index + 1);

    public void Initialize()
    {
        _coreAnalyticsHelper.LogCoreScreenActive();
        SpawnLevels();
        StartWorld();
    }

    public void SpawnLevels()
    {
        var i = 0;
        while (_levelDropTable.HasLevels())
        {
            var last = _levelDropTable.IsLastLevelOfCurrentRoomSet();
            var milestones = _levelDropTable.PeekMilestoneIdFromCurrentSet();
            var difficulty = _levelDropTable.PeekDifficulty();
            var music = _levelDropTable.PeekMusicSettings();
            var setName = _levelDropTable.PeekSetName();
            var background = _levelDropTable.TakeBackground();
            var template = _levelDropTable.TakeLevel();
            if (template is null)
            {
                // Content checks rule this out; should a set still run dry, the build goes on without it.
                log.Error($"Room set {setName} ran out of rooms before giving all of its rooms; the run goes on without the rest of it.");
                _levelDropTable.SkipCurrentRoomSet();
                continue;
            }

            var room = _levelFactory.Instantiate(template);
            if (last)
                room.SetMilestonesToAwardOnCompletion(milestones);
            room.SetWorldManager(this);
            room.SetBackgroundTemplate(background);
            room.SetDifficultySetting(new RuntimeDifficulty(difficulty, _difficultyMultiplier * _metaDifficultyModifierProvider.modifier));
            room.SetMusicSettings(music);
            room.SceneObject.Name = "[" + i + "]" + room.SceneObject.Name;
            room.Transform.Position = new Vector3(RoomX(i, template.Grid.cellSize), 0f, 0f);
            i++;
            room.RoomNumber = i;
            room.HoldTilesOutOfWorldUntilStart();
            _levels.Enqueue(room);
        }
    }

    public void StartWorld()
    {
        if (_levels.Count > 0)
            StartLevel(_levels.Peek());
    }

    public void StartLevel(LevelController room)
    {
        _coreAnalyticsHelper.LogRoomStart(room);
        room.StartLevel();
        _signalBus.Fire(new CoreSignals.Level.OnLevelStarted(room));
    }

    /// <summary>The completion of a room, run and waited for by the room's end-of-room routine.</summary>
    public IEnumerator CoOnLevelComplete(LevelController room)
    {
        _lootDropManager.OnLevelComplete(room);
        var oldRoom = _levels.Dequeue();
        if (_levels.Count > 0)
            oldRoom.CleanUp();
        _numberOfLevelsCompleted++;
        yield return _interstitialAdBetweenRoomsManager.CoOnLevelComplete(room, _numberOfLevelsCompleted);
        if (_levels.Count == 0)
            oldRoom.HandleTransitionOutOfWorld(FinishWorld);
        else
            StartLevel(_levels.Peek());
    }

    public void FinishWorld(LevelController room)
    {
        _coreAnalyticsHelper.LogRunFinished(room, true);
        _gameDirector.OnCoreComplete(true);
    }

    public bool IsFirstLevel() => _numberOfLevelsCompleted == 0;

    public bool IsLastLevel(LevelController room) => _levels.Count == 1 && _levels.Peek() == room;
}
