/*
 * Holds the keys under which BackendTrackEventProvider adds values to its events. The provider
 * imports them with a static using, so most appear there by their bare names. Several keys serve
 * more than one event, so changing one text here changes it in every event that adds it.
 */
namespace _Wickerby.Scripts.Services.Analytics;

public sealed partial class BackendTrackEventProvider
{
    /// <summary>The names of the events' parameters; fixed like the event names.</summary>
    public static class CustomParameterNames
    {
        public const string World = "world_name";
        public const string RoomNumber = "room_number";
        public const string RoomName = "room_name";
        public const string HitPoints = "hp";
        public const string GlobalRunCount = "global_run_count";
        public const string RevivesUsed = "revive_count";
        /// <summary>
        /// A position in the rarity configuration, not a name: -1 when the rarity is not
        /// configured, 0 without an item.
        /// </summary>
        public const string Rarity = "rarity";
        /// <summary>
        /// Also carries the perk's short id in LogPerkGet, so its meaning depends on the event.
        /// </summary>
        public const string ItemId = "ostrand_item_id";
        public const string CharacterId = "character_id";
        /// <summary>
        /// An item's or a character's level, but in OnPlayerUpgrade the upgrade count.
        /// </summary>
        public const string UpgradeLevel = "upgrade_level";
        public const string PlayerLevel = "player_level";
        public const string EquippedArmorId = "equipped_armor_id";
        public const string EquippedArmorRarityLevel = "equipped_armor_rarity_level";
        public const string EquippedArmorUpgradeLevel = "equipped_armor_upgrade_level";
        public const string EquippedGadget1Id = "equipped_gadget1_id";
        public const string EquippedGadget1RarityLevel = "equipped_gadget1_rarity_level";
        public const string EquippedGadget1UpgradeLevel = "equipped_gadget1_upgrade_level";
        public const string EquippedGadget2Id = "equipped_gadget2_id";
        public const string EquippedGadget2RarityLevel = "equipped_gadget2_rarity_level";
        public const string EquippedGadget2UpgradeLevel = "equipped_gadget2_upgrade_level";
        public const string EquippedWeaponId = "equipped_weapon_id";
        public const string EquippedWeaponRarityLevel = "equipped_weapon_rarity_level";
        public const string EquippedWeaponUpgradeLevel = "equipped_weapon_upgrade_level";
        /// <summary>
        /// Read it together with the event name: run_finished sends 1 for success and 0 otherwise,
        /// the ad event sends the number of its ShowResult.
        /// </summary>
        public const string Result = "result";
        public const string AdPlacementId = "ostrand_ad_placement_id";
        public const string InventorySlot = "inventory_slot";
        public const string PerkRewardLocation = "perk_reward_location";
        public const string MetaTutorialStepName = "meta_tutorial_step_name";
    }
}
