using _Wickerby.Data.Id;

namespace _Wickerby.Scripts.Meta.Perks;

/// <summary>A hero's table: basic and special count for the selected hero, shared for every owned hero.</summary>
public sealed class MetaCharacterUpgradeTable : AbstractUpgradeTable
{
    public MetaPerkUpgradeTable basic = null!;
    public SparseUpgradeTable special = null!;
    public SparseUpgradeTable shared = null!;

    public MetaPerkUpgradeTable Basic => basic;

    public SparseUpgradeTable Special => special;

    public SparseUpgradeTable Shared => shared;

    public override List<PerkId> GetAllPerksGrantedForLevel(int levelCount)
    {
        var perks = basic.GetAllPerksGrantedForLevel(levelCount);
        perks.AddRange(special.GetAllPerksGrantedForLevel(levelCount));
        perks.AddRange(shared.GetAllPerksGrantedForLevel(levelCount));
        return perks;
    }

    /// <summary>The three parts for the count, in one new step; nothing asks a hero table for a single step.</summary>
    public override PerkLevelBonus? GetForLevelIndex(int index) => new() { perks = GetAllPerksGrantedForLevel(index) };
}
