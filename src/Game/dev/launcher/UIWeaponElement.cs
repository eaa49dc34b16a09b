using _Wickerby.Scripts.Core.Player;
using _Wickerby.Scripts.Meta.Items;
using Engine.Rendering;
using Engine.Runtime;
using Engine.UI;

/// <summary>
/// One weapon of a list: a run's weapon in the launcher, or a meta weapon. The icon takes the weapon's colour,
/// the label its name; pressing it calls the handler it was given.
/// </summary>
public sealed class UIWeaponElement : Component
{
    public Image? weaponIcon;
    public Text? weaponNameText;
    public Button? button;

    private WeaponConfiguration? _weaponConfiguration;
    private Action<WeaponConfiguration>? _weaponSelectedCallback;
    private MetaWeapon? _metaWeapon;
    private Action<MetaWeapon>? _metaWeaponSelectedCallback;

    public void Init(WeaponConfiguration weaponConfiguration, Action<WeaponConfiguration> onWeaponSelectedCallback)
    {
        // A shape stands for the gun's sprite: its muzzle flash's colour.
        if (weaponIcon is not null && weaponConfiguration.gfx is { } gfx && Color.TryFromHex(gfx.muzzleMain, out var colour))
            weaponIcon.color = colour;
        if (weaponNameText is not null)
            weaponNameText.text = weaponConfiguration.name;
        _weaponConfiguration = weaponConfiguration;
        _weaponSelectedCallback = onWeaponSelectedCallback;
        button?.onClick.AddListener(OnButtonDown);
    }

    public void Init(MetaWeapon metaWeapon, Action<MetaWeapon> onWeaponSelectedCallback)
    {
        if (weaponIcon is not null && Color.TryFromHex(metaWeapon.Sprite.color, out var colour))
            weaponIcon.color = colour;
        if (weaponNameText is not null)
            weaponNameText.text = metaWeapon.name;
        _metaWeapon = metaWeapon;
        _metaWeaponSelectedCallback = onWeaponSelectedCallback;
        button?.onClick.AddListener(OnButtonDown);
    }

    public void OnButtonDown()
    {
        if (_weaponSelectedCallback is not null && _weaponConfiguration is not null)
            _weaponSelectedCallback(_weaponConfiguration);
        if (_metaWeaponSelectedCallback is not null && _metaWeapon is not null)
            _metaWeaponSelectedCallback(_metaWeapon);
    }
}
