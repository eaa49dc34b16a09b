using _Wickerby.Data.Id;
using Engine.Content;

namespace _Wickerby.Scripts.Meta.Perks;

/// <summary>
/// The perks an item kind (or a hero) gains by level. Files name their class in "$type". A holder at
/// level L holds steps 0 to L - 1.
/// </summary>
public abstract class AbstractUpgradeTable : ContentAsset
{
    [Required]
    public AbstractId itemId = null!;

    public AbstractId? ItemId => itemId;

    /// <summary>The step at that index, or none.</summary>
    public abstract PerkLevelBonus? GetForLevelIndex(int index);

    /// <summary>A new list: the perks of every step below the count, in table order.</summary>
    public abstract List<PerkId> GetAllPerksGrantedForLevel(int levelCount);
}
