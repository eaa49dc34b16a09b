namespace _Wickerby.Scripts.Core.Level;

/// <summary>What a legend symbol marks in a room's grid besides tiles. Captions join later (PENDING: loot and room extras).</summary>
public enum RoomMarkerKind
{
    None = 0,
    HeroStart = 1,
    Exit = 2,
    MonsterSpawn = 3,
    HelperSpawn = 4,
}
