using _Wickerby.Data.Id;
using Engine.Content;

namespace _Wickerby.Scripts.Meta.Items;

/// <summary>A weapon's meta side: its id and the content name of its run configuration.</summary>
public sealed class MetaWeapon : ContentAsset
{
    public WeaponId weaponId = null!;

    /// <summary>The run's weapon configuration, by content name; the run loader loads it.</summary>
    public string coreWeaponConfigAssetReference = "";
    public ShapeIcon sprite = new();

    public WeaponId WeaponId => weaponId;

    public string CoreWeaponConfigAssetReference => coreWeaponConfigAssetReference;

    public ShapeIcon Sprite => sprite;
}
