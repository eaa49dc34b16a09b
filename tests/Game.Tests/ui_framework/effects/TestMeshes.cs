using Engine.Content;
using Engine.Rendering;

namespace Game.Tests.UiFramework.Effects;

/// <summary>Mesh assets loaded the way content loads them, from a file in a temporary folder.</summary>
internal static class TestMeshes
{
    public static MeshAsset Load(string json)
    {
        var root = Path.Combine(Path.GetTempPath(), "mesh-fixture-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(root, "meshes"));
        try
        {
            File.WriteAllText(Path.Combine(root, "meshes", "m.json"), json);
            var loader = new ContentLoader(root);
            loader.Register<MeshAsset>("meshes");
            return loader.Load().Get<MeshAsset>("m");
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    /// <summary>One triangle inside bounds 2 x 4 centred on (1, 2): a white, a black and a half-grey corner.</summary>
    public static MeshAsset Triangle() => Load("""
        {
          "positions": [[0, 0, 0], [2, 0, 1], [1, 4, -1]],
          "uv0": [[0, 0], [1, 0], [0.5, 1]],
          "uv1": [[0, 1], [1, 1], [0.5, 0]],
          "colors": ["#ffffff", "#000000", "#808080"],
          "triangles": [0, 1, 2]
        }
        """);
}
