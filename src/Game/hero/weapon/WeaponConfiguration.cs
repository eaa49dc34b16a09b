using _Wickerby.Scripts.Core.Perks;
using Engine.Content;

namespace _Wickerby.Scripts.Core.Player;

/// <summary>
/// A hero weapon as the run uses it (content/weapons): its perks and its gun. A weapon with a gun must give
/// a reload speed above 0 through its own perks: the reload lasts 1 / that speed, so 0 would never end.
/// </summary>
public sealed class WeaponConfiguration : ContentAsset, IContentValidator
{
    /// <summary>The weapon's perk providers (content/weapon-behaviours); none when absent.</summary>
    public WeaponBehaviourSettings? behaviour;

    /// <summary>The gun; a weapon without one cannot fire.</summary>
    public WeaponGFXSettings? gfx;

    public void Validate(ContentValidation validation)
    {
        if (gfx is null)
            return;
        float reloadSpeed = 0f;
        AbstractPerkProvider? reloadProvider = null;
        foreach (var provider in behaviour?.specificPerkProviders ?? [])
        {
            if (provider?.GetPerk() is ReloadBasePerk perk)
            {
                reloadSpeed += perk.value;
                reloadProvider = provider;
            }
        }

        const string NeverEnds = "the weapon's own perks give no reload speed (a ReloadSpeedBasePerkProvider above 0): its reload would never end";
        if (reloadSpeed > 0f)
            return;

        // A reload-speed perk of 0 or below is that perk file's fault; a behaviour without one is the behaviour's; no behaviour is the weapon's.
        if (reloadProvider is not null)
            validation.ErrorAt(reloadProvider, "perk.value", "behaviour", NeverEnds);
        else if (behaviour is not null)
            validation.ErrorAt(behaviour, nameof(WeaponBehaviourSettings.specificPerkProviders), "behaviour", NeverEnds);
        else
            validation.Error("behaviour", NeverEnds);
    }
}
