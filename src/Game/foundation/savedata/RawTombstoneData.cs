namespace _Wickerby.Scripts.Core.Tombstone;

/// <summary>One placed tombstone: its kind and its grid cell.</summary>
public sealed class RawTombstoneData
{
    public string tombstoneIdentifier = "";
    public RawTilePosition tilePosition;

    public RawTombstoneData()
    {
    }

    public RawTombstoneData(string tombstoneIdentifier, RawTilePosition tilePosition)
    {
        this.tombstoneIdentifier = tombstoneIdentifier;
        this.tilePosition = tilePosition;
    }
}
