using Engine.Rendering;
using Engine.UI;

namespace UIEffects;

/// <summary>
/// Quads and vertex reads for the mesh effects. Every quad goes through one shared four-record array, so adding
/// one allocates nothing; effects run on the main thread only, so the array is never shared between callers
/// (it is one per thread, so runtimes on other threads keep their own).
/// </summary>
public static class VertexHelperExtension
{
    // One per thread: the game adds quads on its main thread only, but tests run several runtimes side by side.
    [ThreadStatic]
    private static UIVertex[]? shared;

    /// <summary>The four records every quad is copied through, created on first use.</summary>
    public static UIVertex[] cachedArray => shared ??= new UIVertex[4];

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
