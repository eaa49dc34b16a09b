using System.Collections;
using System.Numerics;
using _Wickerby.Data.Id;
using _Wickerby.Scripts.Audio;
using _Wickerby.Scripts.Core.Data.Difficulty;
using _Wickerby.Scripts.Utils;
using Engine.Injection.Factories;
using Engine.Runtime;

namespace _Wickerby.Scripts.Core.Level;

/// <summary>
/// One room of a run. The world builder sets its manager, background, difficulty, music, name, number and
/// milestones before any room starts. Starting a room shows its background and exit door and frames it with
/// the camera; the rest of the room's life (hero, waves, helpers, the clear rule and the exit sequence)
/// arrives with the rooms and their monsters. Nothing here runs per frame.
/// </summary>
public sealed class LevelController : Component
{
    public TileManager? tileManager;
    public string levelName = "";
    public PlayerSpawnPoint? _playerSpawn;
    public ExitSpawnPoint? _exitSpawnPoint;

    private WorldManager? _worldManager;
    private PoolableSceneObject? _background;
    private BackgroundTemplate? backgroundTemplate;
    private RuntimeDifficulty? _difficultySetting;
    private DungeonMilestoneId[]? _milestonesAwardedOnComplete;
    private MusicSettings? _musicSettings;
    private ExitDoorRevealManager? _exitDoorRevealManager;
    private LevelState _levelState;
    private LevelCameraController? _levelCameraController;
    private LevelBackgroundFactory? _levelBackgroundFactory;
    private LevelExitFactory? _levelExitFactory;

    public int RoomNumber { get; set; }

    public string LevelName => levelName;

    /// <summary>The room's size in world units, from its bottom-left corner at the room's position.</summary>
    public Vector2 Size { get; set; }

    public LevelState State => _levelState;

    public bool IsCleanedUp { get; private set; }

    public WorldManager? WorldManager => _worldManager;

    public BackgroundTemplate? BackgroundTemplate => backgroundTemplate;

    public PoolableSceneObject? Background => _background;

    public ExitDoorRevealManager? ExitDoor => _exitDoorRevealManager;

    public MusicSettings? MusicSettings => _musicSettings;

    public DungeonMilestoneId[]? MilestonesAwardedOnCompletion => _milestonesAwardedOnComplete;

    public Transform? PlayerSpawnLocation => _playerSpawn?.Transform;

    public Transform? ExitSpawnLocation => _exitSpawnPoint?.Transform;

    public void Construct(LevelCameraController levelCameraController, LevelBackgroundFactory levelBackgroundFactory, LevelExitFactory levelExitFactory)
    {
        _levelCameraController = levelCameraController;
        _levelBackgroundFactory = levelBackgroundFactory;
        _levelExitFactory = levelExitFactory;
    }

    public void SetWorldManager(WorldManager worldManager) => _worldManager = worldManager;

    public void SetBackgroundTemplate(BackgroundTemplate? template) => backgroundTemplate = template;

    public void SetDifficultySetting(RuntimeDifficulty difficulty) => _difficultySetting = difficulty;

    public void SetMilestonesToAwardOnCompletion(DungeonMilestoneId[]? milestones) => _milestonesAwardedOnComplete = milestones;

    public void SetMusicSettings(MusicSettings? musicSettings) => _musicSettings = musicSettings;

    public RuntimeDifficulty? GetDifficulty() => _difficultySetting;

    public bool IsInActivePlay() => _levelState == LevelState.ActivePlay;

    public bool IsFirstLevel() => _worldManager?.IsFirstLevel() ?? false;

    public bool IsLastLevel() => _worldManager?.IsLastLevel(this) ?? false;

    public void StartLevel() => StartRoutine(CoStartLevel());

    /// <summary>After the last room: the way out of the world; for now it hands over at once.</summary>
    public void HandleTransitionOutOfWorld(Action<LevelController> onComplete) => onComplete(this);

    /// <summary>Called once the room is completed (never for the last room): its pooled pieces go back.</summary>
    public void CleanUp()
    {
        ClearBackground();
        ClearExitDoorRevealManager();
        IsCleanedUp = true;
    }

    private IEnumerator CoStartLevel()
    {
        SpawnBackground();
        SpawnAndBindExit();
        _levelCameraController?.SetLevel(this);
        _levelState = LevelState.Intro;
        yield return null;
        _levelState = LevelState.ActivePlay;
    }

    private void SpawnBackground()
    {
        ClearBackground();
        if (backgroundTemplate is null || _levelBackgroundFactory is null)
            return;
        _background = _levelBackgroundFactory.Instantiate(backgroundTemplate);
        _background.Transform.SetParent(Transform, keepWorldPose: false);
        _background.Transform.LocalPosition = Vector3.Zero;
        if (_background.GetComponent<BackgroundView>() is { } view)
            view.Size = Size;
    }

    private void ClearBackground()
    {
        if (_background is { IsSpawned: true })
            _background.Dispose();
        _background = null;
    }

    private void SpawnAndBindExit()
    {
        if (_levelExitFactory is null || _exitSpawnPoint is null)
            return;
        _exitDoorRevealManager = _levelExitFactory.Create();
        _exitDoorRevealManager.Transform.SetParent(Transform, keepWorldPose: false);
        _exitDoorRevealManager.Transform.Position = _exitSpawnPoint.Transform.Position;
    }

    private void ClearExitDoorRevealManager()
    {
        if (_exitDoorRevealManager is { IsSpawned: true })
            _exitDoorRevealManager.Dispose();
        _exitDoorRevealManager = null;
    }

    public sealed class Factory : PlaceholderFactory<LevelController>
    {
    }
}
