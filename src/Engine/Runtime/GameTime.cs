namespace Engine.Runtime;

/// <summary>
/// The runtime's clocks. Scaled time (<see cref="Time"/>, <see cref="DeltaTime"/>) stops at a time scale
/// of 0 and drives physics steps, scaled waits and tweens; unscaled time follows the frame deltas the
/// loop is given; real time is the wall time since start-up (in headless runs it advances with the
/// unscaled frame deltas, so tests own it too).
///
/// The clocks are summed in double, so they stay exact over a day of play; the float properties are
/// those sums rounded (late in a long session a float holds time only to a few milliseconds, so code that
/// measures spans reads the <c>...AsDouble</c> forms, as the waits do).
/// </summary>
public sealed class GameTime
{
    /// <summary>Seconds of game time per physics step.</summary>
    public const float DefaultFixedDeltaTime = 1f / 60f;

    private float timeScale = 1f;
    private float fixedDeltaTime = DefaultFixedDeltaTime;

    /// <summary>Scaled seconds since start-up, as of the current frame.</summary>
    public float Time => (float)TimeAsDouble;

    public double TimeAsDouble { get; private set; }

    /// <summary>Scaled seconds of the current frame; inside a physics step, the fixed step.</summary>
    public float DeltaTime => InPhysicsStep ? FixedDeltaTime : FrameDeltaTime;

    /// <summary>Scaled seconds of the current frame, whatever phase is running.</summary>
    public float FrameDeltaTime { get; internal set; }

    public float UnscaledDeltaTime { get; internal set; }

    public float UnscaledTime => (float)UnscaledTimeAsDouble;

    public double UnscaledTimeAsDouble { get; private set; }

    /// <summary>Game time covered by the physics steps run so far.</summary>
    public float FixedTime => (float)FixedTimeAsDouble;

    public double FixedTimeAsDouble { get; private set; }

    /// <summary>Seconds of game time per physics step; must be positive and finite.</summary>
    public float FixedDeltaTime
    {
        get => fixedDeltaTime;
        set
        {
            if (!(value > 0f) || float.IsInfinity(value))
                throw new ArgumentOutOfRangeException(nameof(value), value, "The fixed step must be a positive, finite number of seconds.");
            fixedDeltaTime = value;
        }
    }

    /// <summary>A frame never runs more physics steps than this; the rest of the backlog is dropped.</summary>
    public int MaxPhysicsStepsPerFrame { get; set; } = 5;

    /// <summary>Physics steps run in the current frame.</summary>
    public int PhysicsStepsThisFrame { get; internal set; }

    public bool InPhysicsStep { get; internal set; }

    public float TimeScale
    {
        get => timeScale;
        set
        {
            if (value < 0f || float.IsNaN(value))
                throw new ArgumentOutOfRangeException(nameof(value), value, "Time scale must be zero or positive.");
            timeScale = value;
        }
    }

    /// <summary>Wall-clock seconds since start-up, unaffected by the time scale.</summary>
    public double RealtimeSinceStartup => RealTimeSource?.Invoke() ?? headlessRealTime;

    /// <summary>The front end sets this to a stopwatch; headless runs leave it null.</summary>
    public Func<double>? RealTimeSource { get; set; }

    /// <summary>Frames begun since start-up; the first frame is 1.</summary>
    public int FrameCount { get; internal set; }

    /// <summary>Frames per second the front end aims for; -1 means as fast as it can.</summary>
    public int TargetFrameRate { get; set; } = -1;

    internal double headlessRealTime;

    internal double physicsAccumulator;

    internal void Advance(float unscaledDeltaTime)
    {
        UnscaledDeltaTime = unscaledDeltaTime;
        UnscaledTimeAsDouble += unscaledDeltaTime;
        headlessRealTime += unscaledDeltaTime;
        FrameDeltaTime = unscaledDeltaTime * TimeScale;
        TimeAsDouble += (double)unscaledDeltaTime * TimeScale;
    }

    internal void AdvanceFixed() => FixedTimeAsDouble += FixedDeltaTime;
}
