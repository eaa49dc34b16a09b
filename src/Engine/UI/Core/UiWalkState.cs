using Engine.Rendering;

namespace Engine.UI;

/// <summary>What a subtree inherits while its canvas is walked: group settings and the clip in force.</summary>
internal readonly struct UiWalkState
{
    public static readonly UiWalkState Root = new(1f, true, true, null);

    public UiWalkState(float alpha, bool blocksRaycasts, bool interactable, Rect? clip)
    {
        Alpha = alpha;
        BlocksRaycasts = blocksRaycasts;
        Interactable = interactable;
        Clip = clip;
    }

    public float Alpha { get; }

    public bool BlocksRaycasts { get; }

    public bool Interactable { get; }

    /// <summary>Screen rect outside which nothing shows or is hit; null when unclipped.</summary>
    public Rect? Clip { get; }

    public UiWalkState Under(CanvasGroup group) =>
        new(Alpha * group.alpha, BlocksRaycasts && group.blocksRaycasts, Interactable && group.interactable, Clip);

    public UiWalkState ClippedTo(Rect screenRect) => new(Alpha, BlocksRaycasts, Interactable, Clip is { } c ? c.Intersect(screenRect) : screenRect);
}
