namespace Engine.Sequencing;

/// <summary>A clip on a track: a display name, a time span (seconds) and its clip asset.</summary>
public sealed class TimelineClip
{
    public TimelineClip(string displayName, float start, float duration, object? asset)
    {
        DisplayName = displayName;
        Start = start;
        Duration = duration;
        Asset = asset;
    }

    public string DisplayName { get; set; }

    public float Start { get; }

    public float Duration { get; }

    public float End => Start + Duration;

    /// <summary>What the clip plays (a <see cref="ControlClip"/>, an <see cref="AnimationClipAsset"/>, ...).</summary>
    public object? Asset { get; }

    public override string ToString() => DisplayName;
}
