namespace Engine.Behaviour;

/// <summary>How a check compares two values. Graph files may give the number, so the numbers are fixed.</summary>
public enum Comparison
{
    Equal = 0,
    Greater = 1,
    Less = 2,
    GreaterOrEqual = 3,
    LessOrEqual = 4,
    NotEqual = 5,
}
