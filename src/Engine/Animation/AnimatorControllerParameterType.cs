namespace Engine.Animation;

/// <summary>The kinds of value a parameter store holds.</summary>
public enum AnimatorControllerParameterType
{
    Float = 1,
    Int = 3,
    Bool = 4,

    /// <summary>A bool that clears itself once a state change consumes it.</summary>
    Trigger = 9,
}
