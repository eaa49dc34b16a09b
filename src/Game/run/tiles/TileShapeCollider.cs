using System.Numerics;
using Engine.Physics;
using Engine.Runtime;

namespace _Wickerby.Scripts.LevelEditor;

/// <summary>
/// The collider of a shape that collides as less than its whole cell (a bridge's planks, a branch): a box as
/// wide as the cell and the shape's collider height, flush with the cell's top, on the placed object's own
/// layer. Sized in world units whatever scale the placing tile gave the object.
/// </summary>
public sealed class TileShapeCollider : Component
{
    public float cellSize = 3f;
    public float colliderHeight = 1f;

    public override void OnCreate()
    {
        var scale = Transform.LossyScale;
        var sx = MathF.Abs(scale.X) > 1e-6f ? MathF.Abs(scale.X) : 1f;
        var sy = MathF.Abs(scale.Y) > 1e-6f ? MathF.Abs(scale.Y) : 1f;
        var height = cellSize * colliderHeight;
        // The object sits at the cell's centre: the box's centre is half a cell up, less half the box.
        var offset = new Vector2(0f, (cellSize - height) * 0.5f);
        var box = SceneObject.AddComponent<BoxCollider>();
        box.Size = new Vector2(cellSize / sx, height / sy);
        box.Offset = new Vector2(offset.X / sx, offset.Y / sy);
    }
}
