using _Wickerby.Data.Id;
using Engine.Content;

namespace _Wickerby.Scripts.Meta.PlayerUpgrades;

/// <summary>
/// The purchase order of player upgrades; its length is the most upgrades a player can buy. The default currency
/// is for authoring new entries; every entry names its own.
/// </summary>
public sealed partial class PlayerUpgradeOrder : ContentAsset, IContentValidator
{
    public PlayerUpgradeEntry[] upgrades = [];
    public CurrencyId? defaultCurrencyId;

    public void Validate(ContentValidation validation)
    {
        for (var i = 0; i < upgrades.Length; i++)
        {
            var entry = upgrades[i];
            var at = $"{nameof(upgrades)}[{i}]";
            if (entry is null)
            {
                validation.Error(at, "an empty entry names no upgrade");
                continue;
            }

            if (entry.upgradeType is null)
                validation.Error($"{at}.{nameof(PlayerUpgradeEntry.upgradeType)}", "Upgrade with index " + i + " has no playerUpgradeType");
            if (entry.currencyId is null)
                validation.Error($"{at}.{nameof(PlayerUpgradeEntry.currencyId)}", "an upgrade must name the currency it costs");
        }
    }
}
