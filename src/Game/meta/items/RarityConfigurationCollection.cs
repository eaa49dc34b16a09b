using _Wickerby.Data.Id;
using _Wickerby.Scripts.Utils;
using Engine.Content;

namespace _Wickerby.Scripts.Meta.Items;

/// <summary>The rarities. Two orders exist: the list position (comparisons) and the rarity level (stored form, fusing).</summary>
public sealed class RarityConfigurationCollection : DataCollection<RarityId, RarityConfiguration>, IContentValidator
{
    [Required]
    public List<RarityConfiguration> rarityConfigurations = new();

    public override RarityConfiguration? Get(RarityId id) => rarityConfigurations.Find(r => ReferenceEquals(r.rarityId, id));

    /// <summary>Despite the name, the position in the list (-1 when absent), not the level field.</summary>
    public int GetRarityLevel(RarityId id) => rarityConfigurations.FindIndex(r => ReferenceEquals(r.rarityId, id));

    public RarityConfiguration? GetFromLevel(int rawItemRarityLevel) =>
        rarityConfigurations.Find(r => r.rarityLevel == rawItemRarityLevel);

    /// <summary>Whether A stands later in the list than B.</summary>
    public bool IsHigherRarity(RarityId rarityA, RarityId rarityB) => GetRarityLevel(rarityA) > GetRarityLevel(rarityB);

    /// <summary>The rarity one level up; none for the highest (callers ask only below it).</summary>
    public RarityId? GetNextLevelRarirtyId(RarityId id) =>
        Get(id) is { } config ? GetFromLevel(config.rarityLevel + 1)?.rarityId : null;

    /// <summary>The rarity, then each level below it down to 0; a missing level gives an empty entry.</summary>
    public List<RarityConfiguration?> GetListOfRaritiesIncludingThisAndDown(RarityId id)
    {
        var config = Get(id);
        var list = new List<RarityConfiguration?> { config };
        if (config is null)
            return list;
        for (var level = config.rarityLevel - 1; level >= 0; level--)
            list.Add(GetFromLevel(level));
        return list;
    }

    public int HighestRarityLevel => rarityConfigurations.Count == 0 ? -1 : rarityConfigurations.Max(r => r.rarityLevel);

    /// <summary>The levels must be 0, 1, 2, ... each once: the stored form, fusing and the perk grants rely on it.</summary>
    public void Validate(ContentValidation validation)
    {
        for (var level = 0; level < rarityConfigurations.Count; level++)
        {
            var holders = rarityConfigurations.FindAll(r => r.rarityLevel == level);
            if (holders.Count == 0)
                validation.Error(nameof(rarityConfigurations), $"rarity level {level} is missing: the {rarityConfigurations.Count} rarities must have levels 0 to {rarityConfigurations.Count - 1} without gaps");
            else if (holders.Count > 1)
            {
                var message = $"rarity level {level} is held by {string.Join(" and ", holders.Select(h => $"'{h.name}'"))}";
                validation.Error(nameof(rarityConfigurations), message);
                // Each holder's own file too, since the wrong level may sit in any of them.
                foreach (var holder in holders)
                    validation.ErrorAt(holder, nameof(RarityConfiguration.rarityLevel), nameof(rarityConfigurations), message);
            }
        }

        for (var i = 0; i < rarityConfigurations.Count; i++)
        {
            var r = rarityConfigurations[i];
            if (r.rarityLevel < 0 || r.rarityLevel >= rarityConfigurations.Count)
                validation.Error($"{nameof(rarityConfigurations)}[{i}]", $"'{r.name}' has level {r.rarityLevel}, outside 0 to {rarityConfigurations.Count - 1} (a gap in the levels)");
        }
    }
}
