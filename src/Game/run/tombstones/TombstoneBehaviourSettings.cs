using _Wickerby.Scripts.Core.Perks;

namespace _Wickerby.Scripts.Core.Tombstone;

/// <summary>A tombstone's perk providers (content/tombstones/behaviours); the run does not read them.</summary>
public sealed class TombstoneBehaviourSettings : AbstractAttributeCollection
{
}
