/*
 * Holds a hero and its price for the buy button. SetCharacter fills both and shows the price;
 * OnButtonPressed hands them to the callback, which is left to do the payment and the unlocking.
 */
using _Wickerby.Data.Id;
using _Wickerby.Scripts.Meta.Characters;
using _Wickerby.Scripts.Meta.Data.Currency;
using Engine.Runtime;

namespace _Wickerby.Scripts.Meta.UI;

/// <summary>The buy button of a locked hero: its price, and a press that reports the hero and the price.</summary>
public sealed class UIUnlockCharacterButton : Component
{
    public UIPrice? uiPrice;
    public Action<PlayerCharacterId, CurrencyValue>? onPurchaseButtonClickedCallback;

    private PlayerCharacterId? _playerCharacterId;
    private CurrencyValue _currencyValue;
    private CharacterManager? _characterManager;

    public void Construct(CharacterManager characterManager) => _characterManager = characterManager;

    public void SetCharacter(PlayerCharacterId id)
    {
        _playerCharacterId = id;
        if (_characterManager is null || !_characterManager.HasPurchasePrice(id))
            return;
        // The price is kept as it was shown, so a press reports that same value and does not ask
        // the manager again.
        _currencyValue = _characterManager.GetPurchasePrice(id);
        uiPrice?.SetPrice(_currencyValue);
        // The button switches itself on for a hero with a price; hiding it is left to the caller.
        SceneObject.SetActive(true);
    }

    public void SetButtonPressedCallback(Action<PlayerCharacterId, CurrencyValue> callback) => onPurchaseButtonClickedCallback = callback;

    public void OnButtonPressed()
    {
        // A press before a hero has been set is dropped.
        if (_playerCharacterId is not null)
            onPurchaseButtonClickedCallback?.Invoke(_playerCharacterId, _currencyValue);
    }
}
