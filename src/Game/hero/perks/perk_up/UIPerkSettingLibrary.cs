/*
 * Looks up a perk's UI settings in the injected collection and reports a miss to the log.
 */
using _Wickerby.Data.Id;
using Engine.Diagnostics;

namespace _Wickerby.Scripts.Core.Perks;

/// <summary>The run's perk looks; a perk without one is logged.</summary>
public sealed class UIPerkSettingLibrary(CorePerkUISettingsCollection _uiPerkCollection, Log log)
{
    public static string MissingMessage(PerkId? perkId) => "Perk " + perkId?.name + " does not have ui settings";

    public CorePerkUISettings? Get(PerkId? perkId)
    {
        var settings = _uiPerkCollection.Get(perkId);
        // A miss still returns null after logging, so callers must handle it.
        if (settings is null)
            log.Error(MissingMessage(perkId));
        return settings;
    }
}
