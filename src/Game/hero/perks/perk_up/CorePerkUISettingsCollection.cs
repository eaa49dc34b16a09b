using _Wickerby.Data.Id;
using Engine.Content;

namespace _Wickerby.Scripts.Core.Perks;

/// <summary>A world's perk looks (content/perk-up/ui-collections); the first entry for a perk wins.</summary>
public sealed class CorePerkUISettingsCollection : ContentAsset
{
    public CorePerkUISettings[] settings = [];

    public CorePerkUISettings? Get(PerkId? perkId)
    {
        foreach (var entry in settings)
        {
            if (entry is not null && perkId is not null && ReferenceEquals(entry.PerkId, perkId))
                return entry;
        }

        return null;
    }
}
