namespace Game.EffectSystem;

/// <summary>A named clip of the procedural animations: its length in seconds and whether it loops. Players find clips by <see cref="name"/>, exactly as written.</summary>
public sealed class AnimationClip
{
    public string name = "";
    public float length = 1f;
    public bool loop;

    /// <summary>Whether the clip is called <paramref name="clipName"/> (ordinal: "Notify Up" is not "notify up").</summary>
    public bool IsNamed(string clipName) => string.Equals(name, clipName, StringComparison.Ordinal);

    public override string ToString() => name;
}
