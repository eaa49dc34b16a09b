namespace _Wickerby.Scripts.Core.Tombstone;

/// <summary>The tombstones of one room, in placing order.</summary>
public sealed class RawTombstoneLevelData
{
    public string levelName = "";
    public List<RawTombstoneData> tombstoneData = new();

    public RawTombstoneLevelData()
    {
    }

    public RawTombstoneLevelData(string levelName)
    {
        this.levelName = levelName;
    }
}
