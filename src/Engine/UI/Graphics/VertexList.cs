using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// The mesh a graphic rebuilds: vertices plus triangles, three vertex indices each. A graphic fills it, then
/// every mesh effect on its object edits it in turn; the canvas draws what is left. The lists keep their room
/// across clears, so a rebuild of the same shape allocates nothing.
/// </summary>
public sealed class VertexList
{
    private UIVertex[] vertices = new UIVertex[4];
    private int[] indices = new int[6];
    private int vertexCount;
    private int indexCount;

    public int VertexCount => vertexCount;

    /// <summary>Three per triangle.</summary>
    public int IndexCount => indexCount;

    public ReadOnlySpan<UIVertex> Vertices => vertices.AsSpan(0, vertexCount);

    public ReadOnlySpan<int> Indices => indices.AsSpan(0, indexCount);

    public void Clear()
    {
        vertexCount = 0;
        indexCount = 0;
    }

    /// <summary>Copies the vertex at <paramref name="i"/> into <paramref name="vertex"/>.</summary>
    public void PopulateUIVertex(ref UIVertex vertex, int i) => vertex = vertices[Check(i)];

    public UIVertex GetUIVertex(int i) => vertices[Check(i)];

    public void SetUIVertex(UIVertex vertex, int i) => vertices[Check(i)] = vertex;

    public void AddVert(UIVertex vertex)
    {
        if (vertexCount == vertices.Length)
            Array.Resize(ref vertices, vertices.Length * 2);
        vertices[vertexCount++] = vertex;
    }

    public void AddTriangle(int a, int b, int c)
    {
        if (indexCount + 3 > indices.Length)
            Array.Resize(ref indices, indices.Length * 2);
        indices[indexCount++] = a;
        indices[indexCount++] = b;
        indices[indexCount++] = c;
    }

    /// <summary>Adds four vertices as n..n+3 in the order given, and the triangles (n, n+1, n+2) and (n+2, n+3, n).</summary>
    public void AddUIVertexQuad(ReadOnlySpan<UIVertex> quad)
    {
        if (quad.Length != 4)
            throw new ArgumentException($"A quad has 4 vertices, got {quad.Length}.", nameof(quad));
        var n = vertexCount;
        for (var i = 0; i < 4; i++)
            AddVert(quad[i]);
        AddTriangle(n, n + 1, n + 2);
        AddTriangle(n + 2, n + 3, n);
    }

    private int Check(int i) => (uint)i < (uint)vertexCount
        ? i
        : throw new ArgumentOutOfRangeException(nameof(i), i, $"The list holds {vertexCount} vertices.");
}
