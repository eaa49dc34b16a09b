using Engine.Content;

namespace _Wickerby.Scripts.Core.Tombstone;

/// <summary>A tombstone's looks in the meta game; it has no fields yet.</summary>
public sealed class TombstoneGfxSettings : ContentAsset
{
}
