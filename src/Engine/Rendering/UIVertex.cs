using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// One vertex of a UI graphic's mesh, in the graphic's local space (y up, origin at the pivot). Texture
/// coordinates are y-up too; 2D ones are written as (u, v, 0, 0). Plain fields, so effects edit a copy and
/// write it back. The renderer's own <see cref="Vertex"/> is what the canvas makes of it on screen.
/// </summary>
public struct UIVertex
{
    public Vector3 position;
    public Vector3 normal;
    public Vector4 tangent;
    public Color32 color;
    public Vector4 uv0;
    public Vector4 uv1;
    public Vector4 uv2;
    public Vector4 uv3;

    /// <summary>White, facing the viewer (normal (0, 0, 1)), everything else zero.</summary>
    public static UIVertex SimpleVert => new() { normal = Vector3.UnitZ, color = Color32.White };
}
