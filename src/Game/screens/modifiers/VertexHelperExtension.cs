using Engine.Rendering;
using Engine.UI;

namespace Game.UI;

/// <summary>The game's own quad and vertex helpers for its mesh modifiers; they behave as the effects' helpers of the same name.</summary>
public static class VertexHelperExtension
{
    public static readonly UIVertex[] cachedArray = new UIVertex[4];

    /// <summary>With n the vertex count before: adds the four as n..n+3 and the triangles (n, n+1, n+2), (n+2, n+3, n).</summary>
    public static void AddUIVertexQuad(this VertexList list, UIVertex a, UIVertex b, UIVertex c, UIVertex d) =>
        UIEffects.VertexHelperExtension.AddUIVertexQuad(list, a, b, c, d);

    /// <summary>A copy of the vertex at <paramref name="index"/>.</summary>
    public static UIVertex GetUIVertex(this VertexList list, int index) =>
        UIEffects.VertexHelperExtension.GetUIVertex(list, index);
}
