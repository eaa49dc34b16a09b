using System.Collections;
using _Wickerby.Scripts.Core.Enemy;
using Engine.Runtime.Routines;

namespace _Wickerby.Scripts.Core.Level;

// The room's routines and its clear rule.
public sealed partial class LevelController
{
    public bool HasDefeatedAllEnemyWaves()
    {
        foreach (var wave in _waveControllers)
        {
            if (!wave.HasAllMonstersBeenKilled())
                return false;
        }

        foreach (var wave in _activeWaves)
        {
            if (!wave.HasAllMonstersBeenKilled())
                return false;
        }

        // Payloads that hold a room open arrive with the monsters' weapons (PENDING: monster arsenal).
        return _summonedMonsters.Count == 0;
    }

    public bool HasVisitedAllHelpers()
    {
        foreach (var helper in _helperControllers)
        {
            if (!helper.IsCompleted())
                return false;
        }

        foreach (var helper in _activeHelperControllers)
        {
            if (!helper.IsCompleted())
                return false;
        }

        return true;
    }

    public bool AreAllEnemiesAndHelpersCleared() => HasDefeatedAllEnemyWaves() && HasVisitedAllHelpers();

    public bool HasActiveEnemyWaves()
    {
        foreach (var wave in _activeWaves)
        {
            if (wave.State != WaveState.Completed)
                return true;
        }

        return false;
    }

    public void OnWaveCompleted(WaveController wave)
    {
        _activeWaves.Remove(wave);
        CheckForLevelCleared();
    }

    public void OnExitHelperExitStage(HelperController controller, IRoomHelper? helper)
    {
        StartNextHelper();
        CheckForLevelCleared();
    }

    public void OnHelperComplete(HelperController controller) => _activeHelperControllers.Remove(controller);

    public void OnSummonedMonsterKilled(MonsterActorFacade monster)
    {
        _summonedMonsters.Remove(monster);
        CheckForLevelCleared();
    }

    public void OnLastBlockingPayloadRemoved() => CheckForLevelCleared();

    private void CheckForLevelCleared()
    {
        if (AreAllEnemiesAndHelpersCleared())
            RunEndOfLevel();
    }

    private void StartNextHelper()
    {
        if (_helperControllers.Count == 0)
            return;
        var next = _helperControllers[0];
        _helperControllers.RemoveAt(0);
        _activeHelperControllers.Add(next);
        next.StartRoutine(next.CoRunHelper(OnExitHelperExitStage, OnHelperComplete));
    }

    private IEnumerator CoStartLevel()
    {
        _uiFormPause?.SetPauseButtonInteractive(false);
        _playerView?.SetEntryComplete(false);
        _playerView?.SetProtectedFromDamage(false);
        ApplyRuleOverrides();
        RefreshTileMaps();
        SpawnBackground();
        SpawnAndBindExit();
        StartMusic();
        BindPlayerToThisLevel();
        BindCameraControllerToThisLevel();
        BindGlobalTimelinesToThisLevel();
        _levelCameraController?.ActivateActionCam();
        foreach (var wave in _waveControllers)
        {
            _activeWaves.Add(wave);
            wave.StartWave(OnWaveCompleted);
        }

        StartNextHelper();
        _uiRoomNumber?.OnLevelStarted(this);
        _coreTimeLineManager?.ExitLevelTimelineController.StopAndRewind();
        yield return CoHandleLevelIntro();
        onIntroComplete?.Invoke();
        _playerView?.SetEntryComplete(true);
        _uiFormPause?.SetPauseButtonInteractive(true);
        var nothingToDo = OpenExitDoorIfNoEnemiesOrHelpersArePresent();
        _levelState = LevelState.ActivePlay;
        if (nothingToDo)
            CheckForLevelCleared();
        yield return null;
    }

    private IEnumerator CoHandleLevelIntro()
    {
        _levelState = LevelState.Intro;
        if (IsFirstLevel())
        {
            if (_coreTimeLineManager is { } timelines)
                yield return timelines.EntryDungeonTimelineController.CoHandleTransitionIntoDungeon();
            if (HasPerkAtStartOfWorld() && _playerView is { } hero)
            {
                yield return new WaitSeconds(PerkUpDelayAtStartOfWorld);
                _uiFormPause?.SetPauseButtonInteractive(false);
                yield return hero.CoHandlePerkUp();
                _uiFormPause?.SetPauseButtonInteractive(true);
            }
        }
        else if (_coreTimeLineManager is { } timelines)
        {
            yield return timelines.EntryLevelTimelineController.CoHandleIntro();
        }
    }

    private IEnumerator CoHandleEndOfLevel()
    {
        StopMusic();
        hasStartedLevelOverRoutine = true;
        _playerView?.SetProtectedFromDamage(true);
        _playerView?.OnLastMonsterKilled();
        // Live bullets are removed here once monster and hero bullets exist.
        if (HasPendingPerkUp() && _playerView is { } hero)
        {
            _uiFormPause?.SetPauseButtonInteractive(false);
            yield return hero.CoHandlePerkUp();
            _uiFormPause?.SetPauseButtonInteractive(true);
        }
        else
        {
            _levelCameraController?.ActivateEndOfLevelCam();
        }

        _playerView?.TriggerEndOfRoomPerks();
        if (_lootDropManager is { HasItemsToPickUp: true } loot)
            loot.PickupAllItemsInLevel();
        if (_exitDoorRevealManager is { } door)
            yield return door.CoRevealExitDoor();
        while (!_hasEnteredExitZone)
            yield return null;
        Runtime.Log.Info(ExitZoneEnteredMessage);
        _uiFormPause?.SetPauseButtonInteractive(false);
        _playerView?.SetAllowedToFire(false);
        _uiRadialProgress?.Clear();
        _exitDoorRevealManager?.OnEnteredTeleporter();
        if (_coreTimeLineManager is { } timelines)
        {
            if (IsLastLevel())
                yield return timelines.ExitDungeonTimelineController.CoHandleTransitionOutOfDungeon();
            else
                yield return timelines.ExitLevelTimelineController.CoHandleTransitionOutOfLevel();
        }

        if (_worldManager is { } world)
            yield return world.CoOnLevelComplete(this);
    }

    private IEnumerator CoTransitionOutOfTheWorld(Action<LevelController> onComplete)
    {
        if (_coreTimeLineManager is { } timelines)
            yield return timelines.ExitDungeonTimelineController.CoHandleTransitionOutOfDungeon();
        yield return new WaitSeconds(WorldExitDelay);
        onComplete(this);
    }
}
