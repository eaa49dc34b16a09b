namespace Game.EffectSystem;

/// <summary>A named clip of the procedural animations: its length in seconds and whether it loops.</summary>
public sealed class AnimationClip
{
    public string name = "";
    public float length = 1f;
    public bool loop;

    public override string ToString() => name;
}
