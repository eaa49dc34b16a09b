namespace Engine.Sequencing;

/// <summary>A clip asset that plays an animation clip on the track's bound animation component.</summary>
public sealed class AnimationClipAsset
{
    /// <summary>The clip to play (the animation system's clip object); settable at run time.</summary>
    public object? Clip { get; set; }
}
