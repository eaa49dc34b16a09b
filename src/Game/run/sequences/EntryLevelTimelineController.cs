/*
 * Posts the intro sound, starts the director and holds the coroutine until playback ends; the
 * director's marker lets the hero given to Construct fire.
 */
using System.Collections;
using _Wickerby.Scripts.Audio;

namespace _Wickerby.Scripts.Core.Level;

/// <summary>The way into every room after the first: the room waits until the sequence has played out.</summary>
public sealed class EntryLevelTimelineController : TimelineController
{
    public AudioEvent introAudioEvent = new() { name = "core_intro_level" };

    public int FireAllowedCount { get; private set; }

    public void Construct([Engine.Injection.InjectOptional] IRoomHero? playerView) => _playerView = playerView;

    public void BindPlayer(IRoomHero? hero) => BindHeroTrack(hero);

    public IEnumerator CoHandleIntro()
    {
        Runtime.Audio.PostEvent(introAudioEvent.name, SceneObject);
        Director.Play();
        // Checked once a frame; if the director is not playing right after Play, the routine goes
        // on without waiting a frame.
        while (Director.IsPlaying)
            yield return null;
        Director.Stop();
    }

    public void ActivatePlayerAllowedToFire()
    {
        // Rises on each call, with or without a hero.
        FireAllowedCount++;
        _playerView?.SetAllowedToFire(true);
    }

    protected override void OnMarker(string name)
    {
        if (name == CoreTimelines.ActivatePlayerAllowedToFire)
            ActivatePlayerAllowedToFire();
    }
}
