namespace _Wickerby.Scripts.Core.Level;

/// <summary>What a legend symbol marks in a room's grid besides tiles. Spawn points, waves, helpers and captions join later.</summary>
public enum RoomMarkerKind
{
    None = 0,
    HeroStart = 1,
    Exit = 2,
}
