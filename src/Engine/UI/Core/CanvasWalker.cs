using Engine.Runtime;

namespace Engine.UI;

/// <summary>
/// Walks a canvas's tree depth first in child order: skips inactive objects, applies canvas groups and
/// masks, lets layout groups arrange their children before those are laid out, and hands every live
/// graphic to the visitor. The visitor is a struct so a walk allocates nothing. Nested canvases that are
/// disabled or override sorting are left out (the latter walk themselves).
/// </summary>
internal static class CanvasWalker
{
    public static void Walk<TVisitor>(Canvas canvas, ref TVisitor visitor)
        where TVisitor : struct, ICanvasVisitor
    {
        var state = canvas.isScreenRoot ? UiWalkState.Root : UiWalkState.Above(canvas.SceneObject);
        Visit(canvas.SceneObject, canvas.RootFrame, state, canvas, ref visitor);
    }

    private static void Visit<TVisitor>(SceneObject o, in UiFrame frame, UiWalkState state, Canvas canvas, ref TVisitor visitor)
        where TVisitor : struct, ICanvasVisitor
    {
        var components = o.Components;
        LayoutGroup? layout = null;
        var masked = false;
        Mask? stencilMask = null;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.IsActiveAndEnabled)
                continue;
            switch (c)
            {
                case CanvasGroup group:
                    state = state.Under(group);
                    break;
                case RectMask:
                    masked = true;
                    break;
                case Mask mask:
                    stencilMask ??= mask;
                    break;
                case LayoutGroup group:
                    layout ??= group;
                    break;
            }
        }

        var screenRect = frame.ScreenRect;
        var scale = frame.PixelScale;
        Graphic? maskGraphic = null;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Graphic { IsActiveAndEnabled: true } graphic)
                continue;
            if (stencilMask is not null && maskGraphic is null)
            {
                maskGraphic = graphic;
                if (!stencilMask.showMaskGraphic)
                    continue;
            }

            visitor.Graphic(graphic, frame, screenRect, scale, state);
        }

        var children = o.Transform.Children;
        if (children.Count == 0)
            return;
        var outside = state.StencilDepth;
        if (maskGraphic is not null)
        {
            state = state.Stenciled();
            visitor.StencilGraphic(maskGraphic, frame, state.StencilDepth);
        }

        layout?.Arrange(frame.Local, canvas.Measurer);
        if (masked)
        {
            state = state.ClippedTo(screenRect);
            visitor.BeginClip(screenRect);
        }

        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i].SceneObject;
            if (!child.ActiveSelf)
                continue;

            // A disabled nested canvas hides its subtree; one that overrides sorting is walked on its own.
            FirstCanvasAndRect(child, out var nested, out var rect);
            if (nested is not null && (!nested.Enabled || nested.overrideSorting))
                continue;
            if (rect is null)
                Visit(child, frame, state, canvas, ref visitor);
            else
                Visit(child, rect.Compute(frame), state, canvas, ref visitor);
        }

        if (masked)
            visitor.EndClip();
        if (maskGraphic is not null)
            visitor.StencilGraphic(maskGraphic, frame, outside);
    }

    // GetComponent's answers for both kinds in one pass over the components, with the sealed types tested
    // directly: every walk asks this of every child, for the hover test and the drawing each frame.
    private static void FirstCanvasAndRect(SceneObject o, out Canvas? canvas, out RectTransform? rect)
    {
        canvas = null;
        rect = null;
        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.IsDestroyed)
                continue;
            if (canvas is null && c is Canvas found)
                canvas = found;
            else if (rect is null && c is RectTransform r)
                rect = r;
        }
    }
}
