using Engine.Runtime;

namespace _Wickerby.Scripts.Core.Level;

/// <summary>Marks where a room places the hero: the hero-start cell of the room file, on its bottom edge.</summary>
public sealed class PlayerSpawnPoint : Component
{
}
