using Engine.Content;

namespace _Wickerby.Scripts.Meta.PlayerUpgrades;

/// <summary>
/// Player upgrades as a whole. The checks here tie the three parts together: every type the order uses has its
/// data with a perk for each of its purchases. That the allowance covers every reachable level is checked with
/// the level table (<see cref="MetaEconomyContent"/>).
/// </summary>
public sealed class PlayerUpgradeSettings : ContentAsset, IContentValidator
{
    public PlayerUpgradeDataCollection playerUpgradesDataCollection = null!;
    public PlayerUpgradeOrder playerUpgradeOrder = null!;
    public PlayerUpgradesAvailableAtLevel playerUpgradesAvailableAtPlayerLevel = null!;

    public void Validate(ContentValidation validation)
    {
        if (playerUpgradesDataCollection is null || playerUpgradeOrder is null || playerUpgradesAvailableAtPlayerLevel is null)
        {
            validation.Error("", "player upgrades need their data collection, order and level allowance");
            return;
        }

        var upgrades = playerUpgradeOrder.upgrades;
        for (var i = 0; i < upgrades.Length; i++)
        {
            var type = upgrades[i]?.upgradeType;
            if (type is null || Array.FindIndex(upgrades, u => ReferenceEquals(u?.upgradeType, type)) < i)
                continue;
            var data = playerUpgradesDataCollection.Get(type);
            var bought = upgrades.Count(u => ReferenceEquals(u?.upgradeType, type));
            if (data is null)
                validation.Error($"{nameof(playerUpgradeOrder)}.upgrades[{i}].upgradeType", $"type '{type.name}' has no upgrade data");
            else if (data.perkProviders.Length < bought)
                validation.Error(
                    $"{nameof(playerUpgradesDataCollection)}",
                    $"type '{type.name}' is bought {bought} times in the order but its data ({data.name}) grants only {data.perkProviders.Length} perks");
        }
    }
}
