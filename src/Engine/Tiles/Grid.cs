using System.Numerics;
using Engine.Mathematics;
using Engine.Runtime;

namespace Engine.Tiles;

/// <summary>
/// A rectangular cell layout on its object: cell (x, y, z) covers local [x·w, (x+1)·w) × [y·h, (y+1)·h).
/// The layer z does not move a cell in space. Conversions allocate nothing.
/// </summary>
public sealed class Grid : Component
{
    private Vector2 cellSize = Vector2.One;

    /// <summary>Width and height of one cell in local units; both must be positive.</summary>
    public Vector2 CellSize
    {
        get => cellSize;
        set
        {
            if (!(value.X > 0f) || !(value.Y > 0f))
                throw new ArgumentOutOfRangeException(nameof(value), value, "Cell sizes must be positive.");
            cellSize = value;
        }
    }

    /// <summary>The lower-left corner of the cell, in the grid's local space.</summary>
    public Vector3 CellToLocal(Vector3Int cell) => new(cell.X * cellSize.X, cell.Y * cellSize.Y, 0f);

    /// <summary>A fractional cell position (cell units) in local space; (x + 0.5, y + 0.5) is a cell centre.</summary>
    public Vector3 CellToLocalInterpolated(Vector3 cellPosition) => new(cellPosition.X * cellSize.X, cellPosition.Y * cellSize.Y, 0f);

    public Vector3Int LocalToCell(Vector3 local) =>
        new((int)MathF.Floor(local.X / cellSize.X), (int)MathF.Floor(local.Y / cellSize.Y), 0);

    public Vector3 CellToWorld(Vector3Int cell) => Transform.TransformPoint(CellToLocal(cell));

    public Vector3Int WorldToCell(Vector3 world) => LocalToCell(Transform.InverseTransformPoint(world));

    public Vector3 GetCellCenterLocal(Vector3Int cell) =>
        new((cell.X + 0.5f) * cellSize.X, (cell.Y + 0.5f) * cellSize.Y, 0f);

    public Vector3 GetCellCenterWorld(Vector3Int cell) => Transform.TransformPoint(GetCellCenterLocal(cell));
}
