namespace Engine.Animation;

/// <summary>A named event a state raises when its normalised time passes <see cref="time"/>.</summary>
public readonly record struct AnimationEvent(float time, string functionName);
