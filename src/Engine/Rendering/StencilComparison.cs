namespace Engine.Rendering;

/// <summary>
/// How a stencil test compares its reference with the stencil value already at a pixel; the pixel is drawn when
/// "reference comparison stored" holds. Numbered as shader stencil settings number them (6 is "not equal").
/// </summary>
public enum StencilComparison
{
    Never = 1,
    Less = 2,
    Equal = 3,
    LessEqual = 4,
    Greater = 5,
    NotEqual = 6,
    GreaterEqual = 7,
    Always = 8,
}
