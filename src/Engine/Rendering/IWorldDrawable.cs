namespace Engine.Rendering;

/// <summary>
/// A component that draws in world space (y-up units through the runtime's camera). It is drawn while it
/// is live, lowest <see cref="DrawOrder"/> first, then in creation order.
/// </summary>
public interface IWorldDrawable
{
    int DrawOrder { get; }

    void Draw(IRenderer renderer);
}
