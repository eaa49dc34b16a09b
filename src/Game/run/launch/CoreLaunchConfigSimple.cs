using _Wickerby.Scripts.Meta.Data;

namespace _Wickerby.Scripts.Core;

/// <summary>
/// The run request the meta game (or a tutorial launch) writes and the loading scene reads. Asset
/// references are the referenced assets' content names.
/// </summary>
public sealed class CoreLaunchConfigSimple
{
    public List<int> perkSerialNumbers = new();
    public string? worldSettingsAssetReference;
    public string? playerCharacterConfigurationAssetReference;
    public string? weaponConfigurationAssetReference;
    public string? tombstoneShortId;
    public InventoryTrackingInfo inventoryTrackingInfo = new();
    public float difficultyModifier = 1f;

    /// <summary>The items equipped when the run was launched, reported when it finishes.</summary>
    public sealed class InventoryTrackingInfo
    {
        public RawItem? weapon;
        public RawItem? armor;
        public RawItem? gadget1;
        public RawItem? gadget2;
    }
}
