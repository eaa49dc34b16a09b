using _Wickerby.Data.Id;

namespace _Wickerby.Scripts.Core.Tombstone;

/// <summary>One kind of tombstone (content/tombstones/configs): its perks (not read by the run), looks and the stone placed in rooms.</summary>
public sealed class TombstoneConfiguration : IdentifiableAsset<TombstoneId>
{
    public TombstoneBehaviourSettings? tombstoneBehaviourSettings;
    public TombstoneGfxSettings? tombstoneGfxSettings;
    public MonoTombstoneTemplate tombstoneTemplate = null!;
}
