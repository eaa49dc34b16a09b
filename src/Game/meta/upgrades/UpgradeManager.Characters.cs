using _Wickerby.Data.Id;
using _Wickerby.Scripts.Meta.Data.Currency;
using Signal;

namespace _Wickerby.Scripts.Meta.Upgrades;

// Hero levels, priced by the hero item type's table: step n takes a hero from level n to n + 1.
public sealed partial class UpgradeManager
{
    /// <summary>
    /// Needs an existing step and throws without one, so ask HasMoreUpgradesForCharacter first.
    /// </summary>
    public CurrencyValue GetCharacterPrimaryUpgradePrice(PlayerCharacterId characterId) => CharacterStep(characterId)!.currencyPrices[0];

    /// <summary>
    /// Looks only at the table, not at LastUpgradableCharacterLevel. With a table of 80 steps a
    /// hero at level 79 still gets true here, while CanAffordToUpgradeCharacter refuses.
    /// </summary>
    public bool HasMoreUpgradesForCharacter(PlayerCharacterId characterId) => CharacterStep(characterId) is not null;

    public bool CanAffordToUpgradeCharacter(PlayerCharacterId characterId) =>
        _characterManager.GetCharacterLevel(characterId) <= LastUpgradableCharacterLevel
        && CharacterStep(characterId) is { } step
        && CanAffordAll(step.currencyPrices);

    public bool CanAffordToUpgradeCurrentCharacter() => CanAffordToUpgradeCharacter(_characterManager.GetSelectedPlayerCharacterId());

    /// <summary>Pays, raises the level, then fires CharacterUpgraded carrying the level from before the purchase.</summary>
    public void PurchaseCharacterUpgrade(PlayerCharacterId characterId)
    {
        // This check also guarantees that the step read for payment below is not null.
        if (!CanAffordToUpgradeCharacter(characterId))
            return;
        var level = _characterManager.GetCharacterLevel(characterId);
        // Payment must come before the increment, because CharacterStep finds the price by the
        // hero's current level.
        Pay(CharacterStep(characterId)!.currencyPrices);
        _characterManager.IncrementCharacterLevel(characterId);
        _signalBus.Fire(new CharacterUpgraded(characterId, level));
    }

    /// <summary>
    /// Each hero is tested against the full wallet, so two heroes can both count when the balance
    /// covers only one of them.
    /// </summary>
    public int CountNumberOfCharactersThatCanBeUpgraded()
    {
        var count = 0;
        foreach (var character in _characterManager.GetOwnedCharacters())
        {
            if (HasMoreUpgradesForCharacter(character.characterId) && CanAffordToUpgradeCharacter(character.characterId))
                count++;
        }

        return count;
    }

    /// <summary>
    /// Null when the hero item type has no table or the level lies past its last step.
    /// </summary>
    private ItemUpgradePrice? CharacterStep(PlayerCharacterId characterId) =>
        _itemUpgradePrices.Get(_characterItemTypeProvider.CharacterItemTypeId)?.Get(_characterManager.GetCharacterLevel(characterId));
}
