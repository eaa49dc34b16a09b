using Engine.Mathematics;

namespace _Wickerby.Scripts.Core.Enemy.Weapon;

/// <summary>A rectangle of cells from its bottom-left cell, with the masks that may switch cells off. Its size is checked at load, not clamped.</summary>
public sealed partial class TileRangeProvider
{
    public const float TILE_SIZE = 3.0f;
    public const int MaxHorizontalTileCount = 34;
    public const int MaxVerticalTileCount = 17;

    public int horizontalCount = 1;
    public int verticalCount = 1;
    public Vector3Int origin;
    public TileMaskProvider tileMaskProvider = new();

    public int Top => origin.Y + verticalCount;

    public int HorizontalCount => horizontalCount;

    public int VerticalCount => verticalCount;

    public Vector3Int Origin => origin;

    public TileRangeData Data => new(origin, horizontalCount, verticalCount);

    /// <summary>When the rectangle is edited: the masks learn the new range.</summary>
    public void OnValueChanged() => tileMaskProvider.OnTileRangeChanged(Data);

    public bool IsMaskedSimulated(Vector3Int cell, double simulationStartTime, GameRandom random) =>
        tileMaskProvider.IsMaskedSimulated(cell, simulationStartTime, random);
}
