/*
 * Tests VertexList, the growable store of vertices and triangle indices that UI meshes are built
 * in. The tests append vertices and quads, edit vertices by index, and clear and refill the list,
 * checking the index order, the index bounds and that a refill allocates nothing.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

public class VertexListTests
{
    /// <summary>
    /// The x coordinate doubles as the vertex's identity, so a test can read the stored order from
    /// it.
    /// </summary>
    private static UIVertex At(float x) => new() { position = new Vector3(x, 0f, 0f), color = Color32.White };

    [Fact]
    public void A_quad_after_five_vertices_adds_vertices_5_to_8_and_two_triangles()
    {
        var list = new VertexList();
        for (var i = 0; i < 5; i++)
            list.AddVert(At(i));
        list.AddTriangle(0, 1, 2);

        // Quad indices start at the vertex count before the call, here 5: the triangles are 5, 6,
        // 7 and 7, 8, 5, sharing the diagonal from 5 to 7.
        list.AddUIVertexQuad([At(5), At(6), At(7), At(8)]);

        Assert.Equal(9, list.VertexCount);
        Assert.Equal([0, 1, 2, 5, 6, 7, 7, 8, 5], list.Indices.ToArray());
        Assert.Equal([0f, 1, 2, 3, 4, 5, 6, 7, 8], list.Vertices.ToArray().Select(v => v.position.X));
    }

    [Fact]
    public void Vertices_are_read_and_written_back_by_index()
    {
        var list = new VertexList();
        list.AddUIVertexQuad([At(0), At(1), At(2), At(3)]);

        var v = default(UIVertex);
        // This fills a local copy; the edits below reach the list only through SetUIVertex.
        list.PopulateUIVertex(ref v, 2);
        v.position.Y = 7f;
        v.uv1 = new Vector4(0.5f, 0.25f, 0f, 0f);
        list.SetUIVertex(v, 2);

        Assert.Equal(new Vector3(2f, 7f, 0f), list.GetUIVertex(2).position);
        Assert.Equal(new Vector4(0.5f, 0.25f, 0f, 0f), list.GetUIVertex(2).uv1);
        // Four vertices make 0 to 3 the valid indices, so 4 is the first one past the end.
        Assert.Throws<ArgumentOutOfRangeException>(() => list.GetUIVertex(4));
        Assert.Throws<ArgumentOutOfRangeException>(() => list.SetUIVertex(v, -1));
    }

    [Fact]
    public void Clearing_forgets_vertices_and_triangles_and_keeps_the_room()
    {
        var list = new VertexList();
        // The first fill of 40 quads, 160 vertices, makes the list grow to the size that the
        // measured refill needs.
        for (var i = 0; i < 40; i++)
            list.AddUIVertexQuad([At(0), At(1), At(2), At(3)]);
        list.Clear();
        Assert.Equal((0, 0), (list.VertexCount, list.IndexCount));

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 40; i++)
            list.AddUIVertexQuad([At(0), At(1), At(2), At(3)]);
        // The four-vertex argument is built inside the measured loop, so passing it must not
        // allocate either.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(160, list.VertexCount);
    }
}
