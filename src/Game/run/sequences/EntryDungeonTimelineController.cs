/*
 * Starts the entry sequence, posts its intro sound a frame later, and lets the hero fire when the
 * director reaches the matching marker, whether or not the coroutine is still running.
 */
using System.Collections;
using _Wickerby.Scripts.Audio;

namespace _Wickerby.Scripts.Core.Level;

/// <summary>The way into the world (first room). Its routine takes two frames; the sequence plays on meanwhile.</summary>
public sealed class EntryDungeonTimelineController : TimelineController
{
    public AudioEvent introAudioEvent = new() { name = "core_intro_dungeon" };

    public int FireAllowedCount { get; private set; }

    public void Construct([Engine.Injection.InjectOptional] IRoomHero? playerView) => _playerView = playerView;

    /// <summary>
    /// Sets only the track's source; the hero allowed to fire is the one given to Construct.
    /// </summary>
    public void BindPlayer(IRoomHero? hero) => BindHeroTrack(hero);

    public IEnumerator CoHandleTransitionIntoDungeon()
    {
        Director.Play();
        yield return null;
        Runtime.Audio.PostEvent(introAudioEvent.name, SceneObject);
        yield return null;
    }

    public void ActivatePlayerAllowedToFire()
    {
        // Counts even when no hero is set.
        FireAllowedCount++;
        _playerView?.SetAllowedToFire(true);
    }

    protected override void OnMarker(string name)
    {
        if (name == CoreTimelines.ActivatePlayerAllowedToFire)
            ActivatePlayerAllowedToFire();
    }
}
