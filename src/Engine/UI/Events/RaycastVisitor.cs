/*
 * Tests each graphic of a canvas walk against one screen point and appends the hits to the
 * caller's list in visit order, so later entries have greater depth.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>Collects the raycast targets under a point, honouring clips and groups that let the pointer through.</summary>
internal struct RaycastVisitor : ICanvasVisitor
{
    private readonly Canvas canvas;
    private readonly Vector2 point;
    private readonly List<RaycastResult> results;
    private int depth;

    public RaycastVisitor(Canvas canvas, Vector2 point, List<RaycastResult> results)
    {
        this.canvas = canvas;
        this.point = point;
        this.results = results;
        depth = 0;
    }

    public void Graphic(Graphic graphic, in UiFrame frame, Rect rect, Vector2 scale, in UiWalkState state)
    {
        // Counted before any test, so a skipped graphic still uses up a number: if the first of
        // three is no raycast target, the others keep depths 1 and 2.
        var order = depth++;
        if (!graphic.raycastTarget || !state.BlocksRaycasts)
            return;
        if (state.Clip is { } clip && !clip.Contains(point))
            return;
        if (rect.Contains(point) && graphic.Raycast(point, rect))
            results.Add(new RaycastResult(graphic, canvas, order, state.Interactable));
    }

    /// <summary>
    /// Stencil shapes add no hit and take no depth number.
    /// </summary>
    public void StencilGraphic(Graphic graphic, in UiFrame frame, int reference)
    {
    }

    /// <summary>
    /// Nothing to track here, since Graphic reads the clip in force from state.Clip.
    /// </summary>
    public void BeginClip(Rect screenRect)
    {
    }

    public void EndClip()
    {
    }
}
