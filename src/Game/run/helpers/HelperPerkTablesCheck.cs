using _Wickerby.Scripts.Core.Perks;
using Engine.Content;

namespace _Wickerby.Scripts.Core.Level;

/// <summary>
/// Every perk a helper can offer is in the world's perk table (or granting it finds nothing) and has its
/// looks (or its card shows a bare id). The error stands at the helper's table, with the perk data second.
/// </summary>
public static class HelperPerkTablesCheck
{
    public static void Check(ContentValidation validation, HelperData? helpers, PerkData? perks)
    {
        if (helpers is null || perks is null)
            return;
        foreach (var table in new[] { helpers.adHelperSettings?.dropTableSettings, helpers.healthHelperSettings?.option1, helpers.healthHelperSettings?.option2 })
        {
            var families = table?.drops ?? [];
            for (var i = 0; i < families.Length; i++)
            {
                var drops = families[i]?.PerkDrops ?? [];
                for (var j = 0; j < drops.Length; j++)
                {
                    if (drops[j]?.PerkId is not { } perk)
                        continue;
                    var at = $"drops[{i}].PerkDrops[{j}].PerkId";
                    if (perks.perkTable is { } catalogue && catalogue.GetPerkById(perk) is null)
                        validation.ErrorAt(table!, at, perks, nameof(PerkData.perkTable), $"the helper offers \"{perk.name}\", which is not in the perk table \"{catalogue.name}\"");
                    if (perks.uiPerkCollection is { } looks && looks.Get(perk) is null)
                        validation.ErrorAt(table!, at, perks, nameof(PerkData.uiPerkCollection), $"the helper offers \"{perk.name}\", which has no looks in \"{looks.name}\"");
                }
            }
        }
    }
}
