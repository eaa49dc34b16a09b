/*
 * Holds the event names that BackendTrackEventProvider hands to Send, one for each event method,
 * so the text written here is exactly what the client receives.
 */
namespace _Wickerby.Scripts.Services.Analytics;

public sealed partial class BackendTrackEventProvider
{
    /// <summary>The names of the custom events; fixed, the analytics dashboards know them.</summary>
    public static class CustomEventNames
    {
        public const string RoomStart = "room_start";
        public const string RunFinished = "run_finished";
        public const string FuseItem = "item_fused";
        public const string UpgradeItem = "item_upgraded";
        /// <summary>
        /// Goes out with the placement and the result alone; run count and player level are not
        /// part of this event.
        /// </summary>
        public const string AdView = "ostrand_ad_view";
        public const string CharacterUpgrade = "character_upgraded";
        public const string CharacterAcquired = "character_acquired";
        public const string PlayerUpgrade = "player_upgraded";
        public const string EquipItem = "item_equipped";
        public const string PerkGet = "perk_get_core";
        public const string MetaTutorialStepCompleted = "meta_tutorial_step_completed";
    }
}
