using _Wickerby.Scripts.Utils;

namespace _Wickerby.Scripts.Core.Tombstone;

/// <summary>The stones standing in the run's rooms.</summary>
public sealed class MonoTombstoneRegistry : Registry<MonoTombstone>
{
}
