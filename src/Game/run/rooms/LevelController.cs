using System.Collections;
using System.Numerics;
using _Wickerby.Data.Id;
using _Wickerby.Scripts.Audio;
using _Wickerby.Scripts.Core.Data;
using _Wickerby.Scripts.Core.Data.Difficulty;
using _Wickerby.Scripts.Core.Enemy;
using _Wickerby.Scripts.Core.Enemy.Bullet;
using _Wickerby.Scripts.Core.LevelLoot;
using _Wickerby.Scripts.Core.Player;
using _Wickerby.Scripts.Utils;
using Engine.Injection;
using Engine.Injection.Factories;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Runtime;
using Engine.Runtime.Routines;

namespace _Wickerby.Scripts.Core.Level;

/// <summary>
/// One room of a run and its life. The world builder sets its manager, background, difficulty, music, name,
/// number and milestones; starting it binds the hero, the camera and the shared sequences to it, starts
/// its waves and its first helper controller, and runs its intro. The room is clear when every helper
/// controller has seen a helper leave and every wave has all its kills with no summoned monster and no
/// payload that blocks the room's end left; it
/// checks only when a wave completes, a helper leaves, a summoned monster dies or the last blocking payload
/// goes, and ends once: the end-of-room routine reveals the door, waits for the hero to enter it and hands
/// over to the world manager. A room with neither waves nor helpers checks when play begins, so it ends
/// at once instead of waiting for ever. Nothing here runs per frame; the routines poll. The room tells, never
/// drives, the HUD: each moment that changes what the player may do is announced as
/// <see cref="CoreSignals.Level.OnLevelMoment"/>, and the HUD listens.
/// </summary>
public sealed partial class LevelController : Component
{
    public const string SummonedMonstersName = "Summoned Monsters";
    public const string ExitZoneEnteredMessage = "player entered exit zone, transitioning out";
    public const string CameraBoundsErrorPrefix = "Camera bounds not setup correctly for ";
    public const float PerkUpDelayAtStartOfWorld = 2f;
    public const float WorldExitDelay = 1f;

    public TileManager? tileManager;
    public PolygonCollider? _cameraBounds;
    public Transform? _levelFrame;
    public PlayerSpawnPoint? _playerSpawn;
    public ExitSpawnPoint? _exitSpawnPoint;
    public List<WaveController> _waveControllers = new();
    public List<HelperController> _helperControllers = new();
    public TileActorController? tileActorController;
    public bool hasRuleOverride;
    public PlayerRuleOverride? _playerRuleOverride;
    public string levelName = "";

    // Made once: every summoned monster subscribes with it.
    private Action<MonsterActorFacade>? _onSummonedKilled;
    private readonly List<WaveController> _activeWaves = new();
    private readonly List<MonsterActorFacade> _summonedMonsters = new();
    private readonly List<HelperController> _activeHelperControllers = new();
    private SceneObject? _summonedMonsterParent;
    private ExitDoorRevealManager? _exitDoorRevealManager;
    private WorldManager? _worldManager;
    private PoolableSceneObject? _background;
    private BackgroundTemplate? backgroundTemplate;
    private bool _hasEnteredExitZone;
    private RuntimeDifficulty? _difficultySetting;
    private LevelState _levelState;
    private bool hasStartedLevelOverRoutine;
    private PlayerBulletRegistry? _playerBulletRegistry;
    private MonsterBulletRegistry? _monsterBulletRegistry;
    private Enemy.Bullet.Payload.PayloadRegistry? _payloadRegistry;
    private DungeonMilestoneId[]? _milestonesAwardedOnComplete;
    private MusicSettings? _musicSettings;

    private IRoomHero _playerView = null!;
    private LevelCameraController _levelCameraController = null!;
    private CoreTimelineManager _coreTimeLineManager = null!;
    private LevelBackgroundFactory _levelBackgroundFactory = null!;
    private LevelExitFactory _levelExitFactory = null!;
    private LootDropManager _lootDropManager = null!;
    private SignalBus _signalBus = null!;

    public event Action? onIntroComplete;

    public event Action? onTilesRefreshed;

    public int RoomNumber { get; set; }

    public string LevelName => levelName;

    /// <summary>The room's size in world units, from its bottom-left corner at the room's position.</summary>
    public Vector2 Size { get; set; }

    public LevelState State => _levelState;

    public bool IsCleanedUp { get; private set; }

    public bool HasStartedEndOfLevel => hasStartedLevelOverRoutine;

    public bool HasEnteredExitZone => _hasEnteredExitZone;

    public WorldManager? WorldManager => _worldManager;

    public BackgroundTemplate? BackgroundTemplate => backgroundTemplate;

    public PoolableSceneObject? Background => _background;

    public ExitDoorRevealManager? ExitDoor => _exitDoorRevealManager;

    public MusicSettings? MusicSettings => _musicSettings;

    public DungeonMilestoneId[]? MilestonesAwardedOnCompletion => _milestonesAwardedOnComplete;

    public Transform? PlayerSpawnLocation => _playerSpawn?.Transform;

    public Transform? ExitSpawnLocation => _exitSpawnPoint?.Transform;

    public Transform LevelFrame
    {
        get => _levelFrame ?? Transform;
        set => _levelFrame = value;
    }

    public Engine.Tiles.Grid? Grid => tileManager?.Grid;

    public Engine.Tiles.TileMap? TileMap => tileManager?.TileMap;

    public TileManager? TileManager => tileManager;

    public IReadOnlyList<WaveController> WaveControllers => _waveControllers;

    public IReadOnlyList<HelperController> HelperControllers => _helperControllers;

    public TileActorController? TileActorController => tileActorController;

    public IReadOnlyList<MonsterActorFacade> SummonedMonsters => _summonedMonsters;

    public void Construct(
        IRoomHero playerView,
        LevelCameraController levelCameraController,
        CoreTimelineManager coreTimelineManager,
        LevelBackgroundFactory levelBackgroundFactory,
        LevelExitFactory levelExitFactory,
        LootDropManager lootDropManager,
        SignalBus signalBus,
        [InjectOptional] PlayerBulletRegistry? playerBulletRegistry = null,
        [InjectOptional] MonsterBulletRegistry? monsterBulletRegistry = null,
        [InjectOptional] Enemy.Bullet.Payload.PayloadRegistry? payloadRegistry = null,
        [InjectOptional] TileActorRegistry? tileActorRegistry = null)
    {
        // The room's grid counts the run's live blocks as solid tiles.
        tileManager?.SetTileActorRegistry(tileActorRegistry);
        _payloadRegistry = payloadRegistry;
        _playerBulletRegistry = playerBulletRegistry;
        _monsterBulletRegistry = monsterBulletRegistry;
        _playerView = playerView;
        _levelCameraController = levelCameraController;
        _coreTimeLineManager = coreTimelineManager;
        _levelBackgroundFactory = levelBackgroundFactory;
        _levelExitFactory = levelExitFactory;
        _lootDropManager = lootDropManager;
        _signalBus = signalBus;
    }

    public void SetWorldManager(WorldManager? worldManager) => _worldManager = worldManager;

    public void SetBackgroundTemplate(BackgroundTemplate? template) => backgroundTemplate = template;

    public void SetDifficultySetting(RuntimeDifficulty difficulty) => _difficultySetting = difficulty;

    public void SetMilestonesToAwardOnCompletion(DungeonMilestoneId[]? milestones) => _milestonesAwardedOnComplete = milestones;

    public void SetMusicSettings(MusicSettings? musicSettings) => _musicSettings = musicSettings;

    public RuntimeDifficulty? GetDifficulty() => _difficultySetting;

    public bool IsInActivePlay() => _levelState == LevelState.ActivePlay;

    public bool IsFirstLevel() => _worldManager?.IsFirstLevel() ?? false;

    public bool IsLastLevel() => _worldManager?.IsLastLevel(this) ?? false;

    public void StartLevel() => StartRoutine(CoStartLevel());

    public void RunEndOfLevel()
    {
        if (hasStartedLevelOverRoutine)
            return;
        hasStartedLevelOverRoutine = true;
        StartRoutine(CoHandleEndOfLevel());
    }

    /// <summary>Shows a caption in the run's caption panel, which follows the room's signals.</summary>
    public void ShowLevelText(string text) => _signalBus.Fire(new CoreSignals.Level.OnShowLevelText(this, text));

    public void HandleTransitionOutOfWorld(Action<LevelController> onComplete) => StartRoutine(CoTransitionOutOfTheWorld(onComplete));

    /// <summary>Only the hero's view reaches here (the door's trigger checks).</summary>
    public void OnExitLevelTriggerEnter(IRoomHero? hero) => _hasEnteredExitZone = true;

    /// <summary>Called once the room is completed (never for the last room): its pooled pieces go back.</summary>
    public void CleanUp()
    {
        if (_payloadRegistry is { } payloads)
            payloads.onLastBlockingPayloadRemoved -= OnLastBlockingPayloadRemoved;
        ClearRuleOverrides();
        _signalBus.Fire(new CoreSignals.Level.OnLevelCleanedUp(this));
        _worldManager = null;
        ClearBackground();
        ClearExitDoorRevealManager();
        _levelCameraController.CleanUpActionCam();
        ClearDynamicTiles();
        IsCleanedUp = true;
    }

    public int CountTotalNumberOfMonsterSpawnPoints()
    {
        var count = 0;
        foreach (var wave in _waveControllers)
            count += wave.spawnPoints.Count;
        return count;
    }

    /// <summary>The distinct monster ids the manifest gives for the room's spawn points, in wave then point order.</summary>
    public List<MonsterId> GetMonsterIdsInThisLevel(MonsterManifest manifest)
    {
        var ids = new List<MonsterId>();
        foreach (var wave in _waveControllers)
        {
            foreach (var point in wave.spawnPoints)
            {
                if (manifest.GetBySpawnType(point.MonsterType) is { } id && !ids.Contains(id))
                    ids.Add(id);
            }
        }

        return ids;
    }

    public bool HasPerkAtStartOfWorld() => _playerView.HasPerkAtStartOfWorld();

    public bool HasPendingPerkUp() =>
        _playerView.IsAllowedToGetEndOfLevelPerks()
        && CountTotalNumberOfMonsterSpawnPoints() > 0
        && _lootDropManager.DoesCurrentLevelGivePerkInTheEnd();

    /// <summary>Adopts a monster a summon made outside the waves: it hangs under "Summoned Monsters" and ends the room's wait when it dies.</summary>
    public void AddSummonedMonster(MonsterActorFacade monster)
    {
        _summonedMonsterParent ??= Runtime.CreateObject(SummonedMonstersName, Transform);
        monster.Transform.SetParent(_summonedMonsterParent.Transform, keepWorldPose: false);
        if (tileManager is not null)
            monster.SetTileManager(tileManager);
        if (_difficultySetting is not null)
            monster.ApplyDifficulty(_difficultySetting.MonsterModifiers);
        monster._onKilled += _onSummonedKilled ??= OnSummonedMonsterKilled;
        _summonedMonsters.Add(monster);
    }

    /// <summary>
    /// Every object the tiles placed is switched off, then those of cells inside the map's bounds on again.
    /// They stay where the tile map put them: our tile objects are anchored at the cell's centre and carry
    /// their colliders from there, so moving them to the cell's corner would shift their colliders.
    /// </summary>
    public void RefreshTileMaps()
    {
        if (tileManager?.TileMap is not { } map)
            return;
        foreach (var child in map.Transform.Children)
            child.SceneObject.SetActive(false);
        var bounds = map.CellBounds;
        for (var z = bounds.ZMin; z < bounds.ZMax; z++)
        {
            for (var y = bounds.YMin; y < bounds.YMax; y++)
            {
                for (var x = bounds.XMin; x < bounds.XMax; x++)
                    map.GetPlacedObject(new Vector3Int(x, y, z))?.SetActive(true);
            }
        }

        onTilesRefreshed?.Invoke();
    }

    public sealed class Factory : PlaceholderFactory<LevelController>
    {
    }
}
