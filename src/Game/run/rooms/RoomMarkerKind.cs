namespace _Wickerby.Scripts.Core.Level;

/// <summary>What a legend symbol marks in a room's grid besides tiles.</summary>
public enum RoomMarkerKind
{
    None = 0,
    HeroStart = 1,
    Exit = 2,
    MonsterSpawn = 3,
    HelperSpawn = 4,

    /// <summary>A caption shown when the hero touches the cell (or when the intro ends, with auto start).</summary>
    Caption = 5,

    /// <summary>A destructible block of the legend's tile-actor spawn type.</summary>
    TileActorSpawn = 6,
}
