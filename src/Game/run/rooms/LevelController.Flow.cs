/*
 * Runs a room from its setup to its exit and decides when it is cleared. CoStartLevel prepares the
 * room, starts the waves and the first helper, plays the intro and opens play. After that the
 * callbacks for waves, helpers, summoned monsters and payloads update the shared lists and call
 * CheckForLevelCleared, which calls RunEndOfLevel once nothing is left. CoHandleEndOfLevel is the
 * closing sequence, from the hero's protection through perks, loot and door to the hand-over to
 * the world manager.
 */
using System.Collections;
using _Wickerby.Scripts.Core.Enemy;
using Engine.Runtime.Routines;

namespace _Wickerby.Scripts.Core.Level;

// The room's routines and its clear rule.
public sealed partial class LevelController
{
    /// <summary>
    /// Both wave lists are asked because OnWaveCompleted takes a wave only out of _activeWaves; one
    /// still in _waveControllers must answer for itself. Summoned monsters belong to no wave check
    /// here and are counted apart. Empty lists and a missing payload registry block nothing.
    /// </summary>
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

        return _summonedMonsters.Count == 0 && !(_payloadRegistry?.HasPayloadsBlockingLevelCompletion() ?? false);
    }

    /// <summary>
    /// A helper still waiting its turn blocks the clear as much as an active one. A room without
    /// helpers passes.
    /// </summary>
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

    /// <summary>
    /// Goes by the waves' state rather than by kills, and ignores summoned monsters and payloads,
    /// so it can differ from HasDefeatedAllEnemyWaves.
    /// </summary>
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

    /// <summary>
    /// The leaving helper stays in the active list until OnHelperComplete, so the clear check here
    /// still depends on its IsCompleted answer.
    /// </summary>
    public void OnExitHelperExitStage(HelperController controller, IRoomHelper? helper)
    {
        StartNextHelper();
        CheckForLevelCleared();
    }

    /// <summary>
    /// Only drops the helper from the list; the clear check belongs to the exit stage.
    /// </summary>
    public void OnHelperComplete(HelperController controller) => _activeHelperControllers.Remove(controller);

    public void OnSummonedMonsterKilled(MonsterActorFacade monster)
    {
        _summonedMonsters.Remove(monster);
        CheckForLevelCleared();
    }

    public void OnLastBlockingPayloadRemoved(Enemy.Bullet.Payload.BaseMonsterPayload payload) => CheckForLevelCleared();

    private void CheckForLevelCleared()
    {
        if (AreAllEnemiesAndHelpersCleared())
            RunEndOfLevel();
    }

    /// <summary>The hero's and the monsters' bullets still in flight go back to their pools, newest first.</summary>
    private void RemoveAllActiveBullets()
    {
        if (_playerBulletRegistry is { } hero)
        {
            for (var i = hero.Count - 1; i >= 0; i--)
            {
                // Walking down keeps the lower indices valid as bullets leave the registry. The
                // test covers a Dispose that removes several: if the count falls from 5 to 2 at
                // index 4, indices 3 and 2 are skipped.
                if (i < hero.Count)
                    hero.Items[i].Dispose();
            }
        }

        if (_monsterBulletRegistry is { } monsters)
        {
            for (var i = monsters.Count - 1; i >= 0; i--)
            {
                if (i < monsters.Count)
                    monsters.Items[i].Dispose();
            }
        }
    }

    private void Announce(LevelMoment moment) => _signalBus.Fire(new CoreSignals.Level.OnLevelMoment(this, moment));

    private void StartNextHelper()
    {
        if (_helperControllers.Count == 0)
            return;
        // Helpers run one at a time in list order: the next one starts when the previous reaches
        // its exit stage. The routine is started on the helper itself, not on the room.
        var next = _helperControllers[0];
        _helperControllers.RemoveAt(0);
        _activeHelperControllers.Add(next);
        next.StartRoutine(next.CoRunHelper(OnExitHelperExitStage, OnHelperComplete));
    }

    private IEnumerator CoStartLevel()
    {
        Announce(LevelMoment.Starting);
        _playerView.SetEntryComplete(false);
        _playerView.SetProtectedFromDamage(false);
        ApplyRuleOverrides();
        PutTilesIntoWorld();
        RefreshTileMaps();
        PaintTiles();
        SpawnBackground();
        SpawnAndBindExit();
        SpawnTileActors();
        StartMusic();
        BindPlayerToThisLevel();
        BindCameraControllerToThisLevel();
        BindGlobalTimelinesToThisLevel();
        _levelCameraController.ActivateActionCam();
        foreach (var wave in _waveControllers)
        {
            // The wave is listed before it starts, so one that completes at once is still removed
            // by OnWaveCompleted. That callback leaves _waveControllers alone, so this loop can go
            // on.
            _activeWaves.Add(wave);
            wave.StartWave(OnWaveCompleted);
        }

        StartNextHelper();
        // Without this, a room whose last obstacle is a payload would get no clear check when it
        // goes.
        if (_payloadRegistry is { } payloads)
            payloads.onLastBlockingPayloadRemoved += OnLastBlockingPayloadRemoved;
        _coreTimeLineManager.ExitLevelTimelineController.StopAndRewind();
        // Waves and the first helper have already been started when the intro begins; the hero's
        // entry is complete only after it.
        yield return CoHandleLevelIntro();
        onIntroComplete?.Invoke();
        _playerView.SetEntryComplete(true);
        Announce(LevelMoment.PlayBegan);
        var nothingToDo = OpenExitDoorIfNoEnemiesOrHelpersArePresent();
        _levelState = LevelState.ActivePlay;
        // With nothing to fight or visit, no wave or helper callback would trigger the check, so
        // it is made here, once the state is ActivePlay.
        if (nothingToDo)
            CheckForLevelCleared();
        yield return null;
    }

    private IEnumerator CoHandleLevelIntro()
    {
        _levelState = LevelState.Intro;
        // The first room plays the dungeon entry and may add a perk choice after a delay; later
        // rooms play only the short intro.
        if (IsFirstLevel())
        {
            yield return _coreTimeLineManager.EntryDungeonTimelineController.CoHandleTransitionIntoDungeon();
            if (HasPerkAtStartOfWorld())
            {
                yield return new WaitSeconds(PerkUpDelayAtStartOfWorld);
                yield return CoPerkUp();
            }
        }
        else
        {
            yield return _coreTimeLineManager.EntryLevelTimelineController.CoHandleIntro();
        }
    }

    private IEnumerator CoPerkUp()
    {
        Announce(LevelMoment.PerkUpBegan);
        yield return _playerView.CoHandlePerkUp();
        Announce(LevelMoment.PerkUpEnded);
    }

    /// <summary>
    /// Each nested routine is waited for, so the steps run strictly in turn.
    /// </summary>
    private IEnumerator CoHandleEndOfLevel()
    {
        StopMusic();
        hasStartedLevelOverRoutine = true;
        _playerView.SetProtectedFromDamage(true);
        _playerView.OnLastMonsterKilled();
        RemoveAllActiveBullets();
        // The end-of-level camera is used only when no perk choice is pending.
        if (HasPendingPerkUp())
            yield return CoPerkUp();
        else
            _levelCameraController.ActivateEndOfLevelCam();

        _playerView.TriggerEndOfRoomPerks();
        if (_lootDropManager.HasItemsToPickUp)
            _lootDropManager.PickupAllItemsInLevel();
        if (_exitDoorRevealManager is { } door)
            yield return door.CoRevealExitDoor();
        // Checked once a frame. The hero keeps its controls until the loop ends, since it has to
        // walk to the exit; if the flag is already set, the wait is skipped.
        while (!_hasEnteredExitZone)
            yield return null;
        Runtime.Log.Info(ExitZoneEnteredMessage);
        Announce(LevelMoment.ExitEntered);
        _playerView.SetAllowedToFire(false);
        _exitDoorRevealManager?.OnEnteredTeleporter();
        if (IsLastLevel())
            yield return _coreTimeLineManager.ExitDungeonTimelineController.CoHandleTransitionOutOfDungeon();
        else
            yield return _coreTimeLineManager.ExitLevelTimelineController.CoHandleTransitionOutOfLevel();

        // The world manager's routine runs inside this one, after the transition has finished.
        // Without a world manager the sequence ends here.
        if (_worldManager is { } world)
            yield return world.CoOnLevelComplete(this);
    }

    /// <summary>
    /// Leaves by the dungeon exit whichever room this is, and calls back only after the transition
    /// and the delay, without going through CoOnLevelComplete.
    /// </summary>
    private IEnumerator CoTransitionOutOfTheWorld(Action<LevelController> onComplete)
    {
        yield return _coreTimeLineManager.ExitDungeonTimelineController.CoHandleTransitionOutOfDungeon();
        yield return new WaitSeconds(WorldExitDelay);
        onComplete(this);
    }
}
