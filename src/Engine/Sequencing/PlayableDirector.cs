using Engine.Runtime;

namespace Engine.Sequencing;

/// <summary>
/// Plays one <see cref="TimelineAsset"/> on this object: its time advances by the frame's scaled time (or
/// unscaled) in the update while playing. Bindings map a timeline's tracks to scene objects or components;
/// the reference table maps the exposed names of clip assets to scene objects.
/// <see cref="Stop"/> puts the time back to 0; reaching the end with <see cref="DirectorWrapMode.None"/>
/// stops with the time at the end, so <see cref="HasReachedEnd"/> holds and <see cref="IsPlaying"/> does not.
/// </summary>
public sealed class PlayableDirector : Component
{
    private readonly Dictionary<TimelineTrack, object> bindings = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<string, object> references = new(StringComparer.Ordinal);
    private float markerCursor = -1f;

    public TimelineAsset? PlayableAsset { get; set; }

    public DirectorWrapMode ExtrapolationMode { get; set; } = DirectorWrapMode.None;

    public bool UseUnscaledTime { get; set; }

    /// <summary>Seconds into the timeline (hides the component's game time, which is <c>Runtime.Time</c>).</summary>
    public new float Time { get; set; }

    public float Duration => PlayableAsset?.Duration ?? 0f;

    public bool IsPlaying { get; private set; }

    /// <summary>The time is at or past the duration.</summary>
    public bool HasReachedEnd => Time >= Duration;

    public event Action<PlayableDirector>? Played;

    public event Action<PlayableDirector>? Stopped;

    /// <summary>A marker the playing time passed: each marker once per pass, in time order, after the clips of that update.</summary>
    public event Action<PlayableDirector, TimelineMarker>? MarkerReached;

    /// <summary>Starts playing from the current time (a finished timeline starts again from 0).</summary>
    public void Play()
    {
        if (PlayableAsset is null)
            return;
        if (Time >= Duration && ExtrapolationMode != DirectorWrapMode.Hold)
            Time = 0f;
        // Markers from the start time on are still ahead; one at time 0 fires on the first update.
        markerCursor = Time > 0f ? Time : -1f;
        IsPlaying = true;
        Played?.Invoke(this);
    }

    /// <summary>
    /// Puts the timeline at <paramref name="time"/> (within its length) and applies it there, raising the markers
    /// passed since the last evaluation; a time set back starts the markers over. This is how a control clip
    /// drives the director of its source object, which does not advance by itself meanwhile.
    /// </summary>
    public void Evaluate(float time)
    {
        if (PlayableAsset is null)
            return;
        time = Math.Clamp(time, 0f, Duration);
        if (time < markerCursor)
            markerCursor = time > 0f ? time : -1f;
        Time = time;
        Process();
        RaiseMarkers(Time);
    }

    public void Play(TimelineAsset asset)
    {
        PlayableAsset = asset;
        Time = 0f;
        Play();
    }

    public void Pause() => IsPlaying = false;

    public void Resume() => IsPlaying = PlayableAsset is not null;

    public void Stop()
    {
        var was = IsPlaying;
        IsPlaying = false;
        Time = 0f;
        if (was)
            Stopped?.Invoke(this);
    }

    public IReadOnlyList<TimelineOutput> Outputs => PlayableAsset?.Outputs ?? (IReadOnlyList<TimelineOutput>)Array.Empty<TimelineOutput>();

    public void SetGenericBinding(TimelineTrack track, object? value)
    {
        if (value is null)
            bindings.Remove(track);
        else
            bindings[track] = value;
    }

    public object? GetGenericBinding(TimelineTrack track) => bindings.TryGetValue(track, out var v) ? v : null;

    public void ClearGenericBinding(TimelineTrack track) => bindings.Remove(track);

    public void SetReferenceValue(string exposedName, object? value)
    {
        if (value is null)
            references.Remove(exposedName);
        else
            references[exposedName] = value;
    }

    public object? GetReferenceValue(string exposedName, out bool valid)
    {
        valid = references.TryGetValue(exposedName, out var v);
        return v;
    }

    public void ClearReferenceValue(string exposedName) => references.Remove(exposedName);

    public override void OnUpdate()
    {
        if (!IsPlaying || PlayableAsset is null)
            return;
        if (Time < markerCursor)
            markerCursor = Time > 0f ? Time : -1f; // the time was set back while playing
        Time += UseUnscaledTime ? Runtime.Time.UnscaledDeltaTime : Runtime.Time.DeltaTime;
        if (Time >= Duration)
        {
            switch (ExtrapolationMode)
            {
                case DirectorWrapMode.Loop:
                    RaiseMarkers(Duration);
                    Time = Duration > 0f ? Time % Duration : 0f;
                    markerCursor = -1f;
                    break;
                case DirectorWrapMode.Hold:
                    Time = Duration;
                    break;
                default:
                    Time = Duration;
                    Process();
                    RaiseMarkers(Time);
                    IsPlaying = false;
                    Stopped?.Invoke(this);
                    return;
            }
        }

        Process();
        RaiseMarkers(Time);
    }

    private void RaiseMarkers(float upTo)
    {
        var markers = PlayableAsset!.Markers;
        var from = markerCursor;
        markerCursor = upTo;
        if (MarkerReached is null)
            return;
        for (var i = 0; i < markers.Count; i++)
        {
            var m = markers[i];
            if (m.Time > from && m.Time <= upTo)
                MarkerReached(this, m);
        }
    }

    private void Process()
    {
        var outputs = PlayableAsset!.Outputs;
        for (var i = 0; i < outputs.Count; i++)
        {
            var track = outputs[i].SourceObject;
            var clips = track.Clips;
            for (var j = 0; j < clips.Count; j++)
            {
                var clip = clips[j];
                if (clip.Asset is ITimelinePlayable playable && Time >= clip.Start && Time <= clip.End)
                    playable.Process(this, clip, GetGenericBinding(track), Time - clip.Start);
            }
        }
    }
}
