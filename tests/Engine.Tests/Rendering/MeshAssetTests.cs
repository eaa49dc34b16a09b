/*
 * Loads meshes through the real content loader from JSON written to a content folder, so parsing,
 * validation and error text are tested together. Load writes the one file, registers its folder
 * for MeshAsset and returns the loaded set, from which the mesh is fetched by file name without
 * extension. Broken input must surface as a ContentException whose errors name the file and the
 * field.
 */
using System.Numerics;
using Engine.Content;
using Engine.Rendering;
using Engine.Tests.Content;

namespace Engine.Tests.Rendering;

public sealed class MeshAssetTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no case sees a file written
    /// by another.
    /// </summary>
    private readonly ContentFolder folder = new(withValidFiles: false);

    public void Dispose() => folder.Dispose();

    private ContentSet Load(string json)
    {
        folder.Write("meshes/test.json", json);
        var loader = new ContentLoader(folder.Root);
        loader.Register<MeshAsset>("meshes");
        return loader.Load();
    }

    [Fact]
    public void A_mesh_loads_its_vertices_and_its_bounds()
    {
        var mesh = Load("""
            {
              "positions": [[1, 2, 0], [3, 2, 1], [1, 6, 0]],
              "uv0": [[0, 0], [1, 0], [0, 1]],
              "colors": ["#ff0000", "#00ff0080", "#ffffff"],
              "triangles": [0, 1, 2]
            }
            """).Get<MeshAsset>("test");

        // The positions span x 1 to 3, y 2 to 6 and z 0 to 1, which gives this centre and a size
        // of (2, 4, 1).
        Assert.Equal(new Vector3(2, 4, 0.5f), mesh.BoundsCenter);
        Assert.Equal(new Vector3(2, 4, 1), mesh.BoundsSize);
        Assert.Equal(new Vector3(3, 2, 1), mesh.Positions[1]);
        Assert.Equal(new Vector2(0, 1), mesh.Uv0[2]);
        // The last two hex digits are alpha: 80 is 128. The six-digit colours leave it out.
        Assert.Equal(new Color32(0, 255, 0, 128), mesh.Colors![1]);
        // Optional vertex data missing from the JSON stays null rather than becoming an empty
        // list.
        Assert.Null(mesh.Normals);
        Assert.Null(mesh.Uv1);
        Assert.Equal([0, 1, 2], mesh.Triangles);
    }

    /// <summary>
    /// Each row breaks one rule in an otherwise valid three-vertex mesh. Indices count from zero,
    /// so 3 is the first one out of range, and a mesh without any width or height is refused even
    /// though its vertices are distinct.
    /// </summary>
    public static TheoryData<string, string> BrokenMeshes => new()
    {
        { """{ "positions": [[0, 0, 0], [1, 0, 0], [0, 1, 0]], "uv0": [[0, 0], [1, 0], [0, 1]], "triangles": [0, 1, 3] }""", "meshes/test.json: field 'triangles[2]': vertex index 3 is out of range (the mesh has 3 vertices)" },
        { """{ "positions": [[0, 0, 0], [1, 0, 0], [0, 1, 0]], "uv0": [[0, 0], [1, 0]], "triangles": [0, 1, 2] }""", "meshes/test.json: field 'uv0': vertex 2 has no first texture coordinates" },
        { """{ "positions": [[0, 0, 0], [1, 0, 0], [2, 0, 0]], "uv0": [[0, 0], [1, 0], [0, 1]], "triangles": [0, 1, 2] }""", "meshes/test.json: field 'positions': the bounds are 2 x 0" },
        { """{ "positions": [[0, 0, 0], [0, 1, 0], [0, 2, 0]], "uv0": [[0, 0], [1, 0], [0, 1]], "triangles": [0, 1, 2] }""", "meshes/test.json: field 'positions': the bounds are 0 x 2" },
        { """{ "positions": [[0, 0, 0], [1, 0], [0, 1, 0]], "uv0": [[0, 0], [1, 0], [0, 1]], "triangles": [0, 1, 2] }""", "meshes/test.json: field 'positions[1]': expected 3 finite numbers" },
        { """{ "positions": [[0, 0, 0], [1, 0, 0], [0, 1, 0]], "uv0": [[0, 0], [1, 0], [0, 1]], "colors": ["#fff", "#ffffff", "#ffffff"], "triangles": [0, 1, 2] }""", "meshes/test.json: field 'colors[0]': expected a colour" },
        { """{ "positions": [[0, 0, 0], [1, 0, 0], [0, 1, 0]], "uv0": [[0, 0], [1, 0], [0, 1]], "normals": [[0, 0, 1]], "triangles": [0, 1, 2] }""", "meshes/test.json: field 'normals': has 1 entries for 3 vertices" },
        { """{ "positions": [[0, 0, 0], [1, 0, 0], [0, 1, 0]], "uv0": [[0, 0], [1, 0], [0, 1]], "triangles": [0, 1] }""", "meshes/test.json: field 'triangles': needs three vertex indices per triangle, found 2" },
    };

    [Theory]
    [MemberData(nameof(BrokenMeshes))]
    public void A_broken_mesh_is_refused_naming_the_file_and_the_field(string json, string expected)
    {
        var e = Assert.Throws<ContentException>(() => Load(json));
        // Only the start of an error has to match, so the wording after it may change and other
        // errors may accompany it.
        Assert.Contains(e.Errors, error => error.ToString().StartsWith(expected, StringComparison.Ordinal));
    }
}
