/*
 * Holds the clips the director scans each update; its bindings are keyed by track instance, so
 * tracks sharing a name stay separate.
 */
namespace Engine.Sequencing;

/// <summary>A track: a name and its clips in authored order.</summary>
public sealed class TimelineTrack
{
    public TimelineTrack(string name) => Name = name;

    public string Name { get; }

    public List<TimelineClip> Clips { get; } = new();

    /// <summary>
    /// Appends without sorting or overlap checks; where clips overlap, the director processes the
    /// later-listed one last.
    /// </summary>
    public TimelineClip AddClip(string displayName, float start, float duration, object? asset)
    {
        var clip = new TimelineClip(displayName, start, duration, asset);
        Clips.Add(clip);
        return clip;
    }

    public override string ToString() => Name;
}
