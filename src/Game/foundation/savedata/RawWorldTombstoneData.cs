/*
 * Groups one world's tombstones into room records; loading turns a null room list into an empty
 * one and refuses null rooms.
 */
namespace _Wickerby.Scripts.Core.Tombstone;

/// <summary>The tombstones of one world, by room.</summary>
public sealed class RawWorldTombstoneData
{
    public string worldIdentifier = "";
    public List<RawTombstoneLevelData> levelDatas = new();

    public RawWorldTombstoneData()
    {
    }

    public RawWorldTombstoneData(string worldIdentifier)
    {
        this.worldIdentifier = worldIdentifier;
    }
}
