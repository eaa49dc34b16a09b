using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Draws each graphic with its subtree's alpha, and turns masks into renderer clips and stencil writes. A dirty
/// graphic rebuilds its mesh just before it is drawn; under a stencil mask it is drawn inside a stencil test.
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
        var tested = state.StencilDepth > 0;
        if (tested)
            renderer.BeginStencilTest(graphic.StencilTest ?? StencilComparison.Equal, state.StencilDepth);
        if (graphic.DrawsMesh)
            graphic.DrawMesh(renderer, frame, state.Alpha);
        else
            graphic.Draw(renderer, rect, state.Alpha, scale);
        if (tested)
            renderer.EndStencilTest();
    }

    // The mesh covers the graphic's shape whatever its colours, so the stencil gets the shape even when it is clear.
    public void StencilGraphic(Graphic graphic, in UiFrame frame, int reference)
    {
        graphic.Rebuild(frame.Local.Size, graphic.rectTransform.pivot, renderer);
        renderer.BeginStencilWrite(reference);
        graphic.DrawMesh(renderer, frame, 1f);
        renderer.EndStencilWrite();
    }

    public void BeginClip(Rect screenRect) => renderer.PushClip(screenRect);

    public void EndClip() => renderer.PopClip();
}
