using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>What a walk over a canvas does with what it finds (drawing, hit testing, nothing).</summary>
internal interface ICanvasVisitor
{
    /// <summary>
    /// A live graphic, in hierarchy order, with its frame (layout rect and the map to the screen), its screen
    /// rect and screen pixels per layout unit.
    /// </summary>
    void Graphic(Graphic graphic, in UiFrame frame, Rect rect, Vector2 scale, in UiWalkState state);

    /// <summary>
    /// The graphic of a <see cref="Mask"/>, to be written into the stencil as <paramref name="reference"/> where it
    /// covers: before the mask's children with the mask's reference, after them with the one outside it.
    /// </summary>
    void StencilGraphic(Graphic graphic, in UiFrame frame, int reference);

    void BeginClip(Rect screenRect);

    void EndClip();
}
