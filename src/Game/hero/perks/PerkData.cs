using Engine.Content;

namespace _Wickerby.Scripts.Core.Perks;

/// <summary>
/// A world's perks (content/perk-data): its perk table, the perks that heal the hero, the perk-up table the
/// room-end choice draws from and the looks of every perk that can be offered.
/// </summary>
public sealed class PerkData : ContentAsset, IContentValidator
{
    public PerkProviderTable perkTable = null!;

    /// <summary>The perks that heal the hero; none when absent.</summary>
    public PlayerHealthPerkReceiverSettings healthReceiverSettings = new();

    /// <summary>The perk-up choice's table of families.</summary>
    public PerkDropTableSettings perkLevelUpDropTableSettings = null!;

    /// <summary>The looks of every perk the choice or a helper can offer.</summary>
    public CorePerkUISettingsCollection uiPerkCollection = null!;

    /// <summary>Every perk the perk-up can offer must be in the perk table (or granting it finds nothing) and have its looks.</summary>
    public void Validate(ContentValidation validation)
    {
        var families = perkLevelUpDropTableSettings?.drops ?? [];
        for (var i = 0; i < families.Length; i++)
        {
            var drops = families[i]?.PerkDrops ?? [];
            for (var j = 0; j < drops.Length; j++)
            {
                if (drops[j]?.PerkId is not { } perk)
                    continue;
                var at = $"drops[{i}].PerkDrops[{j}].PerkId";
                if (perkTable is { } table && table.GetPerkById(perk) is null)
                    validation.ErrorAt(perkLevelUpDropTableSettings!, at, table, nameof(PerkProviderTable.perkProviders), $"\"{perk.name}\" is not in the perk table \"{table.name}\"");
                if (uiPerkCollection is { } looks && looks.Get(perk) is null)
                    validation.ErrorAt(perkLevelUpDropTableSettings!, at, looks, nameof(CorePerkUISettingsCollection.settings), $"\"{perk.name}\" has no looks in \"{looks.name}\"");
            }
        }
    }
}
