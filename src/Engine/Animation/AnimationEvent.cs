namespace Engine.Animation;

/// <summary>A named event a state raises when its normalised time passes <see cref="time"/>.</summary>
public readonly record struct AnimationEvent
{
    public AnimationEvent(float time, string functionName)
    {
        this.time = time;
        this.functionName = functionName;
    }

    public float time { get; }

    public string functionName { get; }
}
