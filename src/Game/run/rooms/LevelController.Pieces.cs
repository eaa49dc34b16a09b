using System.Numerics;
using _Wickerby.Scripts.LevelEditor;
using Engine.Physics;

namespace _Wickerby.Scripts.Core.Level;

// The pieces a room sets up and takes down around its routines.
public sealed partial class LevelController
{
    // The tile colliders a waiting room switched off, switched on again when it starts.
    private readonly List<Collider> _tileCollidersOutOfWorld = new();

    /// <summary>
    /// Takes the room's tile colliders out of the physics world until the room starts: every room of a run is
    /// built at once, and the waiting rooms' hundreds of tiles would otherwise weigh on every step and cast
    /// of the room in play, which never reaches them. Only colliders that are on now are switched off, and
    /// only those come back.
    /// </summary>
    public void HoldTilesOutOfWorldUntilStart()
    {
        if (tileManager?.TileMap is not { } map)
            return;
        foreach (var collider in map.SceneObject.GetComponentsInChildren<Collider>(includeInactive: true))
        {
            if (!collider.Enabled)
                continue;
            collider.Enabled = false;
            _tileCollidersOutOfWorld.Add(collider);
        }
    }

    /// <summary>
    /// Paints the room's tile looks in the frame the room starts, already a heavy one, so the frames in which
    /// the camera first sweeps over the room only draw them. Painted at the world's build instead, thirty
    /// rooms' looks stay in memory for the whole run and every frame got slower.
    /// </summary>
    public void PaintTiles() => tileManager?.TileMap?.SceneObject.GetComponent<RoomTilesView>()?.PaintAll();

    private void PutTilesIntoWorld()
    {
        foreach (var collider in _tileCollidersOutOfWorld)
        {
            if (!collider.IsDestroyed)
                collider.Enabled = true;
        }

        _tileCollidersOutOfWorld.Clear();
    }

    private void ApplyRuleOverrides()
    {
        if (hasRuleOverride && _playerRuleOverride is not null)
            _playerView.SetPlayerRulesOverrideFromLevel(_playerRuleOverride);
    }

    private void ClearRuleOverrides() => _playerView.ClearPlayerRulesFromLevel();

    private void SpawnBackground()
    {
        ClearBackground();
        if (backgroundTemplate is null)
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
        if (_exitSpawnPoint is null)
            return;
        _exitDoorRevealManager = _levelExitFactory.Create();
        _exitDoorRevealManager.Transform.SetParent(Transform, keepWorldPose: false);
        _exitDoorRevealManager.Transform.Position = _exitSpawnPoint.Transform.Position;
        _exitDoorRevealManager.GetComponent<LevelExitTrigger>()?.Init(this);
    }

    private void ClearExitDoorRevealManager()
    {
        _coreTimeLineManager.RevealExitDoorTimelineController.StopAndRewind();
        if (_exitDoorRevealManager is { IsSpawned: true })
            _exitDoorRevealManager.Dispose();
        _exitDoorRevealManager = null;
    }

    private void StartMusic()
    {
        if (_musicSettings is { hasMusic: true } music)
            Runtime.Audio.PostEvent(music.musicTrack.startEvent.name, SceneObject);
    }

    private void StopMusic()
    {
        if (_musicSettings is { hasMusic: true } music)
            Runtime.Audio.PostEvent(music.musicTrack.stopEvent.name, SceneObject);
    }

    private void BindPlayerToThisLevel()
    {
        if (tileManager is not null && _playerSpawn is not null)
            _playerView.BindToLevel(tileManager, _playerSpawn.Transform);
    }

    private void BindCameraControllerToThisLevel()
    {
        if (_cameraBounds is null)
            Runtime.Log.Error(CameraBoundsErrorPrefix + Name);
        _levelCameraController.SetLevel(this);
        _levelCameraController.SetCameraBounds(_cameraBounds);
        if (_exitDoorRevealManager is not null)
            _levelCameraController.SetExitDoorTarget(_exitDoorRevealManager.GetExitDoorCameraTarget());
    }

    private void BindGlobalTimelinesToThisLevel()
    {
        if (_exitDoorRevealManager is null)
            return;
        _coreTimeLineManager.RevealExitDoorTimelineController.BindTo(_exitDoorRevealManager);
        _coreTimeLineManager.ExitLevelTimelineController.BindTeleporter(_exitDoorRevealManager);
    }

    /// <summary>True when the room has nothing to fight and no one to meet: its door opens now.</summary>
    private bool OpenExitDoorIfNoEnemiesOrHelpersArePresent()
    {
        if (_waveControllers.Count > 0 || _helperControllers.Count > 0 || _activeHelperControllers.Count > 0)
            return false;
        _exitDoorRevealManager?.SetAsOpen();
        return true;
    }

    private void SpawnTileActors() => tileActorController?.Spawn();

    private void ClearDynamicTiles() => tileActorController?.Clear();
}
