namespace Engine.UI;

/// <summary>Where content sits in a rect: a row (top, middle, bottom) and a column (left, centre, right).</summary>
public enum Alignment
{
    TopLeft,
    TopCenter,
    TopRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    BottomLeft,
    BottomCenter,
    BottomRight,
}
