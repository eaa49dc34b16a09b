using _Wickerby.Scripts.Utils;

namespace _Wickerby.Scripts.Core.LevelLoot;

/// <summary>Every live pickup of the run, from its spawn to its despawn.</summary>
public sealed class LootRegistry : Registry<LevelLootItem>
{
}
