namespace Engine.UI;

public enum ShapeKind
{
    /// <summary>A filled disc; partly filled, a pie.</summary>
    Circle,

    /// <summary>A band <see cref="Shape.thickness"/> wide inside the circle's edge; partly filled, an arc.</summary>
    Ring,
}
