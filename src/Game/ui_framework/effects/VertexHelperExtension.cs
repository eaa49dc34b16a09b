using Engine.Rendering;
using Engine.UI;

namespace UIEffects;

/// <summary>
/// Quads and vertex reads for the mesh effects. Every quad goes through one shared four-record array, so adding
/// one allocates nothing; effects run on the main thread only, so the array is never shared between callers.
/// </summary>
public static class VertexHelperExtension
{
    public static readonly UIVertex[] cachedArray = new UIVertex[4];

    /// <summary>With n the vertex count before: adds the four as n..n+3 and the triangles (n, n+1, n+2), (n+2, n+3, n).</summary>
    public static void AddUIVertexQuad(this VertexList list, UIVertex a, UIVertex b, UIVertex c, UIVertex d)
    {
        cachedArray[0] = a;
        cachedArray[1] = b;
        cachedArray[2] = c;
        cachedArray[3] = d;
        list.AddUIVertexQuad(cachedArray);
    }

    /// <summary>A copy of the vertex at <paramref name="index"/>.</summary>
    public static UIVertex GetUIVertex(this VertexList list, int index)
    {
        var v = default(UIVertex);
        list.PopulateUIVertex(ref v, index);
        return v;
    }
}
