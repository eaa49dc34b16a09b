using Engine.Rendering;
using Engine.UI;

namespace Game.UI;

/// <summary>The game's own quad and vertex helpers for its mesh modifiers: the effects' helpers of the same name, shared.</summary>
public static class VertexHelperExtension
{
    /// <summary>The four records every quad is copied through (the effects' own, one per thread).</summary>
    public static UIVertex[] cachedArray => UIEffects.VertexHelperExtension.cachedArray;

    /// <summary>With n the vertex count before: adds the four as n..n+3 and the triangles (n, n+1, n+2), (n+2, n+3, n).</summary>
    public static void AddUIVertexQuad(this VertexList list, UIVertex a, UIVertex b, UIVertex c, UIVertex d) =>
        UIEffects.VertexHelperExtension.AddUIVertexQuad(list, a, b, c, d);

    /// <summary>A copy of the vertex at <paramref name="index"/>.</summary>
    public static UIVertex GetUIVertex(this VertexList list, int index) => UIEffects.VertexHelperExtension.GetUIVertex(list, index);
}
