using _Wickerby.Data.Id;

namespace _Wickerby.Scripts.Meta.Perks;

/// <summary>A dense table: entry n is step n.</summary>
public sealed class MetaPerkUpgradeTable : AbstractUpgradeTable
{
    public List<PerkLevelBonus> perkUpgrades = new();

    public override PerkLevelBonus? GetForLevelIndex(int index) =>
        index >= 0 && index < perkUpgrades.Count ? perkUpgrades[index] : null;

    public override List<PerkId> GetAllPerksGrantedForLevel(int levelCount)
    {
        var perks = new List<PerkId>();
        for (var step = 0; step < levelCount && step < perkUpgrades.Count; step++)
        {
            if (GetForLevelIndex(step) is { } bonus)
                perks.AddRange(bonus.perks);
        }

        return perks;
    }

    /// <summary>Authoring: each entry from start to end (inclusive, existing) gets a copy of the first list at odd indexes, the second at even.</summary>
    public void Fill(List<PerkId> oddPerks, List<PerkId> evenPerks, int startIndex, int endIndex)
    {
        for (var i = startIndex; i <= endIndex; i++)
            perkUpgrades[i] = new PerkLevelBonus { perks = new List<PerkId>(i % 2 == 1 ? oddPerks : evenPerks) };
    }
}
