namespace Engine.UI;

public enum ShapeKind
{
    /// <summary>A filled disc; partly filled, a pie.</summary>
    Circle,

    /// <summary>A band <see cref="Shape.thickness"/> wide inside the circle's edge; partly filled, an arc.</summary>
    Ring,

    /// <summary>A filled ellipse touching the rect's four sides (it ignores the fill); drawn from its mesh.</summary>
    Ellipse,
}
