namespace Engine.Animation;

/// <summary>The current state of a layer: its name hash, its normalised time (1 = one play through; it goes on growing) and its length.</summary>
public readonly record struct AnimatorStateInfo
{
    public AnimatorStateInfo(int shortNameHash, float normalizedTime, float length)
    {
        this.shortNameHash = shortNameHash;
        this.normalizedTime = normalizedTime;
        this.length = length;
    }

    public int shortNameHash { get; }

    public float normalizedTime { get; }

    public float length { get; }

    public bool IsName(string name) => shortNameHash == AnimatorParameters.StringToHash(name);
}
