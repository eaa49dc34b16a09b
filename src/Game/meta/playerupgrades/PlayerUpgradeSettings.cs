using Engine.Content;

namespace _Wickerby.Scripts.Meta.PlayerUpgrades;

/// <summary>
/// Player upgrades as a whole. How its parts fit together (a perk for every purchase of a type, an allowance
/// for every reachable level) is checked with the rest of the meta content (<see cref="MetaEconomyContent"/>).
/// </summary>
public sealed class PlayerUpgradeSettings : ContentAsset, IContentValidator
{
    public PlayerUpgradeDataCollection playerUpgradesDataCollection = null!;
    public PlayerUpgradeOrder playerUpgradeOrder = null!;
    public PlayerUpgradesAvailableAtLevel playerUpgradesAvailableAtPlayerLevel = null!;

    public void Validate(ContentValidation validation)
    {
        if (playerUpgradesDataCollection is null || playerUpgradeOrder is null || playerUpgradesAvailableAtPlayerLevel is null)
            validation.Error("", "player upgrades need their data collection, order and level allowance");
    }
}
