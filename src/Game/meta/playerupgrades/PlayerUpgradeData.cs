/*
 * Ties one upgrade type to its display data and its ordered perks. PlayerUpgradeManager finds it
 * by reference to the type, then takes perks from the front of the array, one per purchase of that
 * type.
 */
using _Wickerby.Data.Id;
using _Wickerby.Scripts.Core.Perks;
using Engine.Content;

namespace _Wickerby.Scripts.Meta.PlayerUpgrades;

/// <summary>One kind of player upgrade: entry k of its perks is granted by the (k + 1)-th purchase of the kind.</summary>
public sealed class PlayerUpgradeData : ContentAsset, IContentValidator
{
    public PlayerUpgradeType _playerUpgradeType = null!;
    public UIPlayerUpgradeData _uiData = new();
    /// <summary>
    /// Order matters: two purchases grant entries 0 and 1, so reordering changes what stored
    /// purchases give. Purchases past the end add no perk.
    /// </summary>
    public AbstractPerkProvider[] perkProviders = [];

    public PlayerUpgradeType PlayerUpgradeType => _playerUpgradeType;

    public UIPlayerUpgradeData UIData => _uiData;

    public IReadOnlyList<AbstractPerkProvider> LevelUpgrades => perkProviders;

    public void Validate(ContentValidation validation)
    {
        if (_playerUpgradeType is null)
            validation.Error(nameof(_playerUpgradeType), "an upgrade's data must name its type");
        for (var i = 0; i < perkProviders.Length; i++)
        {
            if (perkProviders[i]?.PerkId is null)
                validation.Error($"{nameof(perkProviders)}[{i}]", "every step of an upgrade must grant a perk with an id");
        }
    }
}
