using Engine.Mathematics;

namespace _Wickerby.Scripts.Core.Enemy.Weapon;

/// <summary>The masks of a rectangle: a cell is masked when any mask masks it (the first that does ends the walk).</summary>
public sealed class TileMaskProvider
{
    public BaseTileMask[] tileMasks = [];
    public TileRangeProvider.TileRangeData tileRangeData;

    public void OnTileRangeChanged(TileRangeProvider.TileRangeData data)
    {
        tileRangeData = data;
        OnTileMasksChanged();
    }

    public void OnTileMasksChanged()
    {
        foreach (var mask in tileMasks)
            mask.OnTileRangeChanged(tileRangeData);
    }

    public bool IsMaskedSimulated(Vector3Int cell, double simulationStartTime, GameRandom random)
    {
        foreach (var mask in tileMasks)
        {
            if (mask.IsMaskedSimulated(cell, simulationStartTime, random))
                return true;
        }

        return false;
    }

    public bool IsMasked(Vector3Int cell, GameRandom random)
    {
        foreach (var mask in tileMasks)
        {
            if (mask.IsMasked(cell, random))
                return true;
        }

        return false;
    }
}
