using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace UIEffects;

/// <summary>
/// Replaces an image's mesh with the triangles of a <see cref="MeshAsset"/>, centred on the pivot and stretched to
/// the layout rect (z by the larger of the two factors); with preserve aspect every axis takes the smaller factor so
/// the mesh fits inside. Vertices are never shared: T triangles give 3T vertices. Colours are the asset's multiplied
/// by the image's, or the image's alone. Without a mesh, or on an object without an image, the mesh stays as
/// it is.
/// </summary>
public sealed class UIMesh : BaseMeshEffect
{
    public MeshAsset? _mesh;
    public Vector2 _uvOffset;
    public Vector2 _uv2Offset;

    public MeshAsset? mesh
    {
        get => _mesh;
        set
        {
            if (ReferenceEquals(_mesh, value))
                return;
            _mesh = value;
            SetVerticesDirty();
        }
    }

    public Vector2 uvOffset
    {
        get => _uvOffset;
        set
        {
            if (EffectProperty.Change(ref _uvOffset, value))
                SetVerticesDirty();
        }
    }

    public Vector2 uv2Offset
    {
        get => _uv2Offset;
        set
        {
            if (EffectProperty.Change(ref _uv2Offset, value))
                SetVerticesDirty();
        }
    }

    public override void ModifyMesh(VertexList list)
    {
        if (_mesh is not { } asset || SceneObject?.GetComponent<Image>() is not { } image)
            return;
        list.Clear();
        var full = Color32.FromColor(image.color);
        var rect = image.LocalRect;
        var c = asset.BoundsCenter;
        var size = asset.BoundsSize;
        var sx = rect.Width / size.X;
        var sy = rect.Height / size.Y;
        var sz = MathF.Max(sx, sy);
        if (image.preserveAspect)
            sx = sy = sz = MathF.Min(sx, sy);
        var positions = asset.Positions;
        var uv0 = asset.Uv0;
        var triangles = asset.Triangles;
        for (var t = 0; t + 2 < triangles.Count; t += 3)
        {
            var n = list.VertexCount;
            for (var k = 0; k < 3; k++)
            {
                var i = triangles[t + k];
                var p = positions[i];
                var position = new Vector3(sx * (p.X - c.X), sy * (p.Y - c.Y), sz * (p.Z - c.Z));
                var normal = asset.Normals is { } normals ? normals[i] : Vector3.UnitZ;
                var uv1 = asset.Uv1 is { } second ? second[i] + _uv2Offset : Vector2.Zero;
                var color = asset.Colors is { } colors ? colors[i].Multiply(full) : full;
                list.AddVert(CreateVertex(position, normal, uv0[i] + _uvOffset, uv1, color));
            }

            list.AddTriangle(n, n + 1, n + 2);
        }
    }

    public static UIVertex CreateVertex(Vector3 position, Vector3 normal, Vector2 uv0, Vector2 uv1, Color32 color) => new()
    {
        position = position,
        normal = normal,
        uv0 = new Vector4(uv0, 0f, 0f),
        uv1 = new Vector4(uv1, 0f, 0f),
        color = color,
    };
}
