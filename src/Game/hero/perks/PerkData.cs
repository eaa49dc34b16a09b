using Engine.Content;

namespace _Wickerby.Scripts.Core.Perks;

/// <summary>
/// A world's perks (content/perk-data): its perk table. The perk-up drop table, the perks' UI settings and
/// the health receiver's ids join it with the perk-up choice and the hero.
/// </summary>
public sealed class PerkData : ContentAsset
{
    public PerkProviderTable? perkTable;
}
