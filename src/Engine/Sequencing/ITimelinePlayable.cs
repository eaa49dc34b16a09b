namespace Engine.Sequencing;

/// <summary>A clip asset that acts while the director's time is inside its clip.</summary>
public interface ITimelinePlayable
{
    /// <summary>Called once per director update while the clip is active; <paramref name="localTime"/> counts from the clip's start.</summary>
    void Process(PlayableDirector director, TimelineClip clip, object? binding, float localTime);
}
