using System.Numerics;
using Engine.Runtime;

namespace Engine.Tiles;

/// <summary>
/// What a tile answers for one cell: the object template placed there (or none), how the cell collides, the
/// cell's transform and flags. A fresh record has no object, no collider, the identity transform and no flags.
/// </summary>
public struct TileData
{
    public TileData()
    {
    }

    public Template? ObjectTemplate { get; set; }

    public TileColliderKind ColliderType { get; set; }

    public Matrix4x4 Transform { get; set; } = Matrix4x4.Identity;

    public TileFlags Flags { get; set; }
}
