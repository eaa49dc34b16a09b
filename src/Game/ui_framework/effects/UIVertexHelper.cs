using System.Numerics;
using Engine.Rendering;

/// <summary>Vertex records as the mesh effects make them: facing the viewer (normal (0, 0, 1)), tangent zero, 2D texture coordinates as (u, v, 0, 0).</summary>
public static class UIVertexHelper
{
    public static UIVertex Create(Vector3 position, Color32 color) => new()
    {
        position = position,
        normal = Vector3.UnitZ,
        color = color,
    };

    public static UIVertex Create(Vector3 position, Vector2 uv0, Color32 color)
    {
        var v = Create(position, color);
        v.uv0 = new Vector4(uv0, 0f, 0f);
        return v;
    }

    public static UIVertex Create(Vector3 position, Vector2 uv0, Vector2 uv1, Color32 color)
    {
        var v = Create(position, uv0, color);
        v.uv1 = new Vector4(uv1, 0f, 0f);
        return v;
    }
}
