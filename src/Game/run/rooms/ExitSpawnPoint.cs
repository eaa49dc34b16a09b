using Engine.Runtime;

namespace _Wickerby.Scripts.Core.Level;

/// <summary>Marks where a room places its exit door: the exit cell of the room file, on its bottom edge.</summary>
public sealed class ExitSpawnPoint : Component
{
}
