using _Wickerby.Scripts.LevelEditor;

namespace _Wickerby.Scripts.Core.Level;

/// <summary>One symbol of a room grid: the compound tile painted there, or a marker on an empty cell.</summary>
public sealed class RoomLegendEntry
{
    public string symbol = "";
    public CompoundTile? tile;
    public RoomMarkerKind marker;
}
