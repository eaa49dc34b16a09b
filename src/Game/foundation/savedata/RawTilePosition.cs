/*
 * Stores three integer coordinates as public fields, whose names become the JSON keys.
 */
namespace _Wickerby.Scripts.Core.Tombstone;

/// <summary>A stored grid cell.</summary>
public struct RawTilePosition
{
    public int x;
    public int y;
    public int z;

    public RawTilePosition(int x, int y, int z)
    {
        this.x = x;
        this.y = y;
        this.z = z;
    }
}
