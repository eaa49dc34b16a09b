/*
 * Switches the weapon props' scene objects on and off so that the hero holds what is equipped.
 * Construct shows the current weapon straight away, and each later ItemEquipped signal for the
 * weapon slot repeats the same pass over weaponProps.
 */
using _Wickerby.Data.Id;
using _Wickerby.Scripts.Meta.Inventory;
using _Wickerby.Scripts.Meta.Items;
using Engine.Injection;
using Engine.Runtime;
using Signal;

namespace _Wickerby.Scripts.Meta.UI;

/// <summary>Shows the prop of the equipped weapon; only equipping into the weapon slot changes it.</summary>
public sealed class MetaCharacterWeaponPropContainer : Component
{
    public MetaCharacterWeaponProp[] weaponProps = [];

    private IEquippedWeaponProvider? _equippedWeaponProvider;
    private SignalBus? _signalBus;

    public void Construct(SignalBus signalBus, IEquippedWeaponProvider equippedWeaponProvider)
    {
        _signalBus = signalBus;
        _equippedWeaponProvider = equippedWeaponProvider;
        SetEquippedWeapon(equippedWeaponProvider.GetEquippedWeaponId());
        signalBus.Subscribe<ItemEquipped>(OnItemEquipped);
    }

    public override void OnDestroy() => _signalBus?.Unsubscribe<ItemEquipped>(OnItemEquipped);

    public void SetEquippedWeapon(WeaponId? weaponId)
    {
        // Each pass sets all props, so the previous weapon's prop goes off without being
        // remembered. A null id, or one that no prop holds by reference, leaves the hand empty.
        foreach (var prop in weaponProps)
            prop.SceneObject.SetActive(weaponId is not null && ReferenceEquals(prop.WeaponId, weaponId));
    }

    public void OnItemEquipped(ItemEquipped signal)
    {
        if (signal.slot != InventorySlot.Weapon)
            return;
        // A missing item, or an id that is not a WeaponId, becomes null here and hides all props.
        SetEquippedWeapon(signal.item?.itemId as WeaponId);
    }
}
