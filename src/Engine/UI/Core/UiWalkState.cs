using Engine.Rendering;

namespace Engine.UI;

/// <summary>What a subtree inherits while its canvas is walked: group settings and the clip in force.</summary>
internal readonly struct UiWalkState
{
    public static readonly UiWalkState Root = new(1f, true, true, null);

    public UiWalkState(float alpha, bool blocksRaycasts, bool interactable, Rect? clip, int stencilDepth = 0)
    {
        Alpha = alpha;
        BlocksRaycasts = blocksRaycasts;
        Interactable = interactable;
        Clip = clip;
        StencilDepth = stencilDepth;
    }

    public float Alpha { get; }

    public bool BlocksRaycasts { get; }

    public bool Interactable { get; }

    /// <summary>Screen rect outside which nothing shows or is hit; null when unclipped.</summary>
    public Rect? Clip { get; }

    /// <summary>How many stencil masks lie above: the reference the subtree's graphics are tested against; 0 for none.</summary>
    public int StencilDepth { get; }

    /// <summary>What the objects above <paramref name="o"/> hand down: their live canvas groups and masks.</summary>
    public static UiWalkState Above(Engine.Runtime.SceneObject o)
    {
        var state = Root;
        for (var t = o.Transform.Parent; t is not null; t = t.Parent)
        {
            var components = t.SceneObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                var c = components[i];
                if (!c.IsActiveAndEnabled)
                    continue;
                if (c is CanvasGroup group)
                    state = state.Under(group);
                else if (c is RectMask)
                    state = state.ClippedTo(RectTransform.GetOrAdd(t.SceneObject).GetScreenRect());
            }
        }

        return state;
    }

    public UiWalkState Under(CanvasGroup group) =>
        new(Alpha * group.alpha, BlocksRaycasts && group.blocksRaycasts, Interactable && group.interactable, Clip, StencilDepth);

    public UiWalkState ClippedTo(Rect screenRect) =>
        new(Alpha, BlocksRaycasts, Interactable, Clip is { } c ? c.Intersect(screenRect) : screenRect, StencilDepth);

    public UiWalkState Stenciled() => new(Alpha, BlocksRaycasts, Interactable, Clip, StencilDepth + 1);
}
