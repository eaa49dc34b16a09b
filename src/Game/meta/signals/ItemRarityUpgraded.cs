using _Wickerby.Scripts.Meta.Items;

namespace Signal;

/// <summary>Fired by: fusing, for the item that went up a rarity.</summary>
public sealed record ItemRarityUpgraded(Item item);
