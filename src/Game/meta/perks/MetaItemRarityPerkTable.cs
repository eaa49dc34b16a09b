using _Wickerby.Data.Id;
using Engine.Content;

namespace _Wickerby.Scripts.Meta.Perks;

/// <summary>The perks an item kind gains from each rarity; it lists every rarity the kind can reach.</summary>
public sealed partial class MetaItemRarityPerkTable : ContentAsset
{
    public AbstractId itemId = null!;
    public RarityPerk[] perksForRarity = [];

    public AbstractId ItemId => itemId;

    /// <summary>The first entry's perks for the rarity, or none.</summary>
    public PerkLevelBonus? Get(RarityId? rarityId) => Array.Find(perksForRarity, r => ReferenceEquals(r.rarityId, rarityId))?.perkLevelBonus;
}
