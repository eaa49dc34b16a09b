namespace Engine.Sequencing;

/// <summary>A timeline: a duration (seconds) and its outputs, each a track with a stream name and a target type.</summary>
public sealed class TimelineAsset
{
    public TimelineAsset(string name, float duration)
    {
        if (duration < 0f)
            throw new ArgumentOutOfRangeException(nameof(duration), duration, "A timeline's duration cannot be negative.");
        Name = name;
        Duration = duration;
    }

    public string Name { get; }

    public float Duration { get; }

    /// <summary>In authored order; names need not be unique.</summary>
    public List<TimelineOutput> Outputs { get; } = new();

    /// <summary>In time order (ties keep their authored order).</summary>
    public List<TimelineMarker> Markers { get; } = new();

    public TimelineMarker AddMarker(float time, string name)
    {
        var marker = new TimelineMarker(time, name);
        var at = Markers.Count;
        while (at > 0 && Markers[at - 1].Time > time)
            at--;
        Markers.Insert(at, marker);
        return marker;
    }

    /// <summary>Adds a track as an output named after it.</summary>
    public TimelineTrack AddTrack(string name, Type? outputTargetType)
    {
        var track = new TimelineTrack(name);
        Outputs.Add(new TimelineOutput(name, outputTargetType, track));
        return track;
    }

    public override string ToString() => Name;
}
