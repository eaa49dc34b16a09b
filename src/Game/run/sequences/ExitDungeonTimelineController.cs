using System.Collections;

namespace _Wickerby.Scripts.Core.Level;

/// <summary>The way out of the world (last room); its routine takes one frame while the sequence plays on.</summary>
public sealed class ExitDungeonTimelineController : TimelineController
{
    public int PlayCount { get; private set; }

    public void Construct([Engine.Injection.InjectOptional] IRoomHero? playerView)
    {
        _playerView = playerView;
        BindHeroTrack(playerView);
    }

    public IEnumerator CoHandleTransitionOutOfDungeon()
    {
        PlayCount++;
        Director.Play();
        yield return null;
    }
}
