/*
 * Pairs a rarity with its perks; the table's Get matches rarityId by reference and returns the
 * bonus.
 */
using _Wickerby.Data.Id;

namespace _Wickerby.Scripts.Meta.Perks;

public sealed partial class MetaItemRarityPerkTable
{
    public sealed class RarityPerk
    {
        public RarityId rarityId = null!;
        public PerkLevelBonus perkLevelBonus = new();

        public RarityId RarityId => rarityId;

        public PerkLevelBonus PerkLevelBonus => perkLevelBonus;
    }
}
