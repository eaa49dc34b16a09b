using Engine.Runtime;
using Engine.Sequencing;
using _Wickerby.Scripts.Utils.Extensions;

namespace _Wickerby.Scripts.Core.Level;

/// <summary>A shared sequence's component: its director (on the same object) and the sequence it plays.</summary>
public abstract class TimelineController : Component
{
    private PlayableDirector? director;

    public PlayableDirector Director => director ??= SceneObject.GetComponent<PlayableDirector>() ?? throw new InvalidOperationException($"{Name} has no director.");

    protected IRoomHero? _playerView;

    /// <summary>Makes the hero's own director for this sequence the source of the sequence's hero track.</summary>
    protected void BindHeroTrack(IRoomHero? hero)
    {
        if (hero?.GetDirectorObject(Director.PlayableAsset?.Name ?? "") is { } source)
            Director.SetAllClipsSourceObjectInControlTrack(CoreTimelines.PlayerTimelineControlTrack, source);
    }

    public override void OnCreate() => Director.MarkerReached += (_, marker) => OnMarker(marker.Name);

    protected virtual void OnMarker(string name)
    {
    }
}
