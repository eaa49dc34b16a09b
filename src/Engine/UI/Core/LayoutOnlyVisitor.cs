/*
 * Lets a canvas walk run for its side effect alone: CanvasWalker itself has layout groups arrange
 * their children, so each callback here stays empty.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>A walk that only lets layout groups arrange.</summary>
internal readonly struct LayoutOnlyVisitor : ICanvasVisitor
{
    public void Graphic(Graphic graphic, in UiFrame frame, Rect rect, Vector2 scale, in UiWalkState state)
    {
    }

    public void StencilGraphic(Graphic graphic, in UiFrame frame, int reference)
    {
    }

    public void BeginClip(Rect screenRect)
    {
    }

    public void EndClip()
    {
    }
}
