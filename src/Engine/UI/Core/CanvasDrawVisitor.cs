using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Draws each graphic with its subtree's alpha, and turns masks into renderer clips. A dirty graphic rebuilds
/// its mesh just before it is drawn.
/// </summary>
internal readonly struct CanvasDrawVisitor : ICanvasVisitor
{
    private readonly IRenderer renderer;

    public CanvasDrawVisitor(IRenderer renderer) => this.renderer = renderer;

    public void Graphic(Graphic graphic, in UiFrame frame, Rect rect, Vector2 scale, in UiWalkState state)
    {
        graphic.Rebuild(frame.Local.Size, graphic.rectTransform.pivot, renderer);
        if (!(state.Alpha > 0f))
            return;
        if (graphic.DrawsMesh)
            graphic.DrawMesh(renderer, frame, state.Alpha);
        else
            graphic.Draw(renderer, rect, state.Alpha, scale);
    }

    public void BeginClip(Rect screenRect) => renderer.PushClip(screenRect);

    public void EndClip() => renderer.PopClip();
}
