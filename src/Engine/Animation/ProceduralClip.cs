namespace Engine.Animation;

/// <summary>
/// A named clip without keys: a duration, a play head and whether it is playing. A view advances it with
/// its frame time and shapes its drawing from <see cref="NormalizedTime"/> (0 at the start, 1 at the end;
/// a looping clip wraps). A clip that is not looping stops at its end and stays there.
/// </summary>
public sealed class ProceduralClip
{
    public ProceduralClip(string name, float duration, bool loop = false)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(duration);
        Name = name;
        Duration = duration;
        Loop = loop;
    }

    public string Name { get; }

    /// <summary>Seconds.</summary>
    public float Duration { get; }

    public bool Loop { get; }

    public bool IsPlaying { get; private set; }

    /// <summary>Seconds since the clip last started, wrapped for a looping clip.</summary>
    public float Time { get; private set; }

    public float NormalizedTime => Time / Duration;

    /// <summary>Starts from the beginning, also when already playing.</summary>
    public void Play()
    {
        Time = 0f;
        IsPlaying = true;
    }

    public void Stop() => IsPlaying = false;

    public void Advance(float deltaTime)
    {
        if (!IsPlaying)
            return;
        Time += deltaTime;
        if (Time < Duration)
            return;
        if (Loop)
        {
            Time %= Duration;
            return;
        }

        Time = Duration;
        IsPlaying = false;
    }
}
