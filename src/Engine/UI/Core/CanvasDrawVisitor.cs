using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>Draws each graphic with its subtree's alpha, and turns masks into renderer clips.</summary>
internal readonly struct CanvasDrawVisitor : ICanvasVisitor
{
    private readonly IRenderer renderer;

    public CanvasDrawVisitor(IRenderer renderer) => this.renderer = renderer;

    public void Graphic(Graphic graphic, Rect rect, Vector2 scale, in UiWalkState state)
    {
        if (state.Alpha > 0f)
            graphic.Draw(renderer, rect, state.Alpha, scale);
    }

    public void BeginClip(Rect screenRect) => renderer.PushClip(screenRect);

    public void EndClip() => renderer.PopClip();
}
