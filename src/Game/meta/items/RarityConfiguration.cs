using _Wickerby.Data.Id;
using Engine.Content;

namespace _Wickerby.Scripts.Meta.Items;

/// <summary>
/// One rarity. Its <see cref="rarityLevel"/> is what the stored form and fusing use; its position in the
/// collection is what comparisons use. Levels must run 0, 1, 2, ... without gaps.
/// </summary>
public sealed class RarityConfiguration : ContentAsset
{
    public RarityId rarityId = null!;
    public RarityUISettings rarityUiSettings = new();
    [NonNegative]
    public int rarityLevel;
    public int itemMaxUpgradeLevel = 20;

    public RarityId RarityId => rarityId;

    public RarityUISettings UISettings => rarityUiSettings;

    public int RarityLevel => rarityLevel;

    public int ItemMaxUpgradeLevel => itemMaxUpgradeLevel;
}
