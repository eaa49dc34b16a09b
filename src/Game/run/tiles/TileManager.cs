using Engine.Runtime;

namespace _Wickerby.Scripts.Core.Level;

/// <summary>A room's grid and tile map with the cell queries the room's actors ask.</summary>
public sealed class TileManager : Component
{
}
