namespace Engine.Rendering;

/// <summary>
/// A component that draws in screen space after the whole world (the UI). Lowest <see cref="DrawOrder"/>
/// first, so higher orders end up on top.
/// </summary>
public interface IScreenDrawable
{
    int DrawOrder { get; }

    void DrawScreen(IRenderer renderer);
}
