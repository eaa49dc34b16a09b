namespace Engine.Animation;

/// <summary>
/// One state of a layer: a clip of <see cref="length"/> seconds, entered from any other state of its layer as
/// soon as all of its <see cref="conditions"/> hold (a state without conditions is entered only by default or
/// by <see cref="Animator.Play(int, int, float)"/>).
/// </summary>
public sealed class AnimatorState
{
    public AnimatorState(string name, float length = 1f, bool loop = false)
    {
        if (!(length > 0f))
            throw new ArgumentOutOfRangeException(nameof(length), length, "A state needs a positive length in seconds.");
        this.name = name;
        nameHash = AnimatorParameters.StringToHash(name);
        this.length = length;
        this.loop = loop;
    }

    public string name { get; }

    public int nameHash { get; }

    public float length { get; }

    public bool loop { get; }

    public List<AnimatorCondition> conditions { get; } = new();

    public List<AnimationEvent> events { get; } = new();

    public AnimatorState When(AnimatorCondition condition)
    {
        conditions.Add(condition);
        return this;
    }

    public AnimatorState OnEvent(float time, string functionName)
    {
        events.Add(new AnimationEvent(time, functionName));
        return this;
    }
}
