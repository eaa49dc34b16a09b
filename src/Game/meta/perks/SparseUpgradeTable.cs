using _Wickerby.Data.Id;

namespace _Wickerby.Scripts.Meta.Perks;

/// <summary>A sparse table: only the steps that grant something, each naming its step.</summary>
public sealed partial class SparseUpgradeTable : AbstractUpgradeTable
{
    public Level[] levels = [];

    public override PerkLevelBonus? GetForLevelIndex(int index) =>
        Array.Find(levels, l => l.upgradeLevel == index)?.perkLevelBonus;

    /// <summary>The entries whose step is below the count, in array order (not sorted by step).</summary>
    public override List<PerkId> GetAllPerksGrantedForLevel(int levelCount)
    {
        var perks = new List<PerkId>();
        foreach (var level in levels)
        {
            if (level.upgradeLevel < levelCount)
                perks.AddRange(level.perkLevelBonus.perks);
        }

        return perks;
    }
}
