/*
 * One sparse table entry: with upgradeLevel 3, its perks count from holder level 4, because the
 * step must be below the level.
 */
namespace _Wickerby.Scripts.Meta.Perks;

public sealed partial class SparseUpgradeTable
{
    /// <summary>Step <see cref="upgradeLevel"/> grants <see cref="perkLevelBonus"/>.</summary>
    public sealed class Level
    {
        public int upgradeLevel;
        public PerkLevelBonus perkLevelBonus = new();

        public int UpgradeLevel => upgradeLevel;

        public PerkLevelBonus PerkLevelBonus => perkLevelBonus;
    }
}
