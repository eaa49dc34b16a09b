/*
 * Plays the door exit between the hero's begin and end calls, taking the exit position from the
 * bound door. BindPlayer and BindTeleporter need to run before the coroutine starts, and
 * StopAndRewind resets the director.
 */
using System.Collections;
using _Wickerby.Scripts.Utils.Extensions;
using Engine.Sequencing;

namespace _Wickerby.Scripts.Core.Level;

/// <summary>The way out of a room through its door; always played from the start.</summary>
public sealed class ExitLevelTimelineController : TimelineController
{
    private ExitDoorRevealManager? _exitDoorRevealManager;

    public ExitDoorRevealManager? ExitDoor => _exitDoorRevealManager;

    public void BindPlayer(IRoomHero? hero)
    {
        _playerView = hero;
        BindHeroTrack(hero);
    }

    public void BindTeleporter(ExitDoorRevealManager? door) => _exitDoorRevealManager = door;

    public void StopAndRewind()
    {
        Director.Stop();
        // Undoes the Hold that the exit coroutine leaves set.
        Director.ExtrapolationMode = DirectorWrapMode.None;
        Director.Time = 0f;
    }

    public IEnumerator CoHandleTransitionOutOfLevel()
    {
        // With no door bound there is no exit position, so the begin call is skipped.
        if (_exitDoorRevealManager is not null)
            _playerView?.BeginExitThroughDoor(_exitDoorRevealManager.TeleportExitPosition);
        Director.Time = 0f;
        Director.ExtrapolationMode = DirectorWrapMode.Hold;
        Director.Play();
        yield return Director.WaitUntilHasReachedEndOrNotPlaying();
        _playerView?.EndExitThroughDoor();
    }
}
