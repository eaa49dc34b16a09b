using _Wickerby.Scripts.Core.LevelLoot;

namespace _Wickerby.Scripts.Core.Level;

/// <summary>A weighted room of a room set.</summary>
public sealed class LevelEntry : GenericConsumableDropTableItemSettings<RoomTemplate>
{
}
