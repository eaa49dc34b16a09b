using _Wickerby.Data.Id;
using Engine.Content;
using Engine.Diagnostics;

namespace _Wickerby.Scripts.Core.Perks;

/// <summary>
/// A world's catalogue of perk providers, in authored order. Look-ups scan in that order and the first
/// match wins. Every perk the meta game grants must be in every world's table. Every table a run draws from
/// resolves its perks here, so a perk that would stop reloads for good is refused here.
/// </summary>
public sealed class PerkProviderTable : ContentAsset, IContentValidator
{
    /// <summary>A reload-speed modifier at or below this takes the reload speed to 0 or below: the reload never ends.</summary>
    public const float EndlessReloadModifier = -1f;

    public AbstractPerkProvider[] perkProviders = [];

    public void Validate(ContentValidation validation)
    {
        for (var i = 0; i < perkProviders.Length; i++)
        {
            if (perkProviders[i]?.GetPerk() is ReloadSpeedModifierPerk { } perk && perk.value <= EndlessReloadModifier)
            {
                validation.ErrorAt(perkProviders[i], "perk.value", $"perkProviders[{i}]",
                    "a reload-speed modifier of " + EndlessReloadModifier.ToString(System.Globalization.CultureInfo.InvariantCulture) + " or below would make the hero's reload never end");
            }
        }
    }

    public Perk? GetPerkById(PerkId? perkId)
    {
        foreach (var provider in perkProviders)
        {
            if (provider is not null && ReferenceEquals(provider.PerkId, perkId) && perkId is not null)
                return provider.Perk;
        }

        return null;
    }

    public Perk? GetPerkBySerialNumber(int serialNumber)
    {
        foreach (var provider in perkProviders)
        {
            if (provider?.PerkId is { } id && id.SerialNumber == serialNumber)
                return provider.Perk;
        }

        return null;
    }

    /// <summary>The ids of the serial numbers in their order, duplicates kept; an unknown one is logged and skipped.</summary>
    public List<PerkId> Convert(List<int> serialNumbers, Log log)
    {
        var ids = new List<PerkId>(serialNumbers.Count);
        foreach (var serialNumber in serialNumbers)
        {
            if (GetPerkBySerialNumber(serialNumber)?.PerkId is { } id)
                ids.Add(id);
            else
                log.Error("could not find perk with serial number: " + serialNumber.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }

        return ids;
    }
}
