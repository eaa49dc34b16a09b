using Engine.Mathematics;

namespace _Wickerby.Scripts.Core.Enemy.Weapon;

/// <summary>
/// One of several masks per attack: every cell of an attack is seeded alike, so every cell draws the same
/// sub-mask and asks it plainly (over random cells that means all masked or none).
/// </summary>
public sealed class RandomSubMask : BaseTileMask
{
    public const double SeedOffset = 7001.0;

    public List<BaseTileMask> subTileMasks = new();

    // Drawn by index, not through GetRandom(random.Range): that makes a delegate for every cell of every attack.
    public override bool IsMasked(Vector3Int cell, GameRandom random) =>
        subTileMasks.Count > 0 && subTileMasks[random.Range(0, subTileMasks.Count)].IsMasked(cell, random);

    public override int GetSimulatedSeed(Vector3Int cell, double simulationStartTime) => FloorToInt(simulationStartTime + SeedOffset);

    public override void OnTileRangeChanged(TileRangeProvider.TileRangeData data)
    {
        base.OnTileRangeChanged(data);
        foreach (var mask in subTileMasks)
            mask.OnTileRangeChanged(data);
    }
}
