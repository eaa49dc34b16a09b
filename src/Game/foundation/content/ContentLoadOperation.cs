using Engine.Content;
using Engine.Runtime;
using Engine.Runtime.Routines;

namespace _Wickerby.Scripts.Content;

/// <summary>
/// The load of one asset named by an asset reference. Content is loaded and checked at start, so this only
/// plays the part of an asynchronous load: it completes over <see cref="LoadFrames"/> frames and then holds
/// the asset, or, for a name that resolves to nothing, completes at once as failed with <see cref="Error"/>.
/// Yield it from a routine to wait for it.
/// </summary>
public sealed class ContentLoadOperation : Wait
{
    public const int LoadFrames = 4;

    private readonly GameTime time;
    private readonly int startFrame;

    internal ContentLoadOperation(GameTime time, ContentAsset? result, string? error)
    {
        this.time = time;
        startFrame = time.FrameCount;
        Result = result;
        Error = error;
    }

    public ContentAsset? Result { get; }

    /// <summary>Why the load failed; null when it did not.</summary>
    public string? Error { get; }

    public bool IsValid => Error is null;

    /// <summary>From 0 to 1; a failed load is complete at once.</summary>
    public float PercentComplete => Error is not null ? 1f : Math.Clamp((time.FrameCount - startFrame) / (float)LoadFrames, 0f, 1f);

    public bool IsDone => PercentComplete >= 1f;

    public override bool KeepWaiting(GameTime gameTime, ref RoutineWaitState state) => !IsDone;
}
