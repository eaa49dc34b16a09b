/*
 * Builds each event in one shared list: a public method calls Begin to empty it, Add or
 * AddEquipped to append the values, and Send to write the debug line and pass the list to the
 * client. That sequence must finish before the next event begins, because a second one would clear
 * the same list. A client that keeps parameters after the call has to copy them, as
 * LocalAnalyticsClient does. Screens and the collection switch go straight to the client without
 * touching the list.
 */
using System.Globalization;
using System.Text;
using _Wickerby.Data.Id;
using _Wickerby.Scripts.Core;
using _Wickerby.Scripts.Core.Perks;
using _Wickerby.Scripts.Meta.Data;
using _Wickerby.Scripts.Meta.Items;
using _Wickerby.Scripts.Services.Ads;
using Engine.Diagnostics;
using static _Wickerby.Scripts.Services.Analytics.BackendTrackEventProvider.CustomParameterNames;

namespace _Wickerby.Scripts.Services.Analytics;

/// <summary>
/// Turns each event into one custom event of the analytics client: a debug line naming the event and its values,
/// then the parameters in their fixed order. Integers go as 64-bit, truth values as 0 and 1, the slot and the
/// perk's reward location as their names. Screens set the client's current screen.
/// </summary>
public sealed partial class BackendTrackEventProvider : ITrackEventProvider
{
    /// <summary>The id sent for an empty slot or an item without id.</summary>
    public const string NoItemId = "none";

    private readonly IAnalyticsClient client;
    private readonly Log log;

    // Reused for every event: the client reads it inside the call.
    private readonly List<AnalyticsParameter> parameters = new(19);

    public BackendTrackEventProvider(IAnalyticsClient client, Log log)
    {
        this.client = client;
        this.log = log;
    }

    public void LogRoomStart(string worldIdentifier, string roomName, int roomNumber, int hp, int globalRunNumber, int playerLevel)
    {
        Begin();
        // Sent as given: the NoItemId fallback applies to item ids, not to the world.
        Add(World, worldIdentifier);
        Add(RoomName, roomName);
        Add(RoomNumber, roomNumber);
        Add(HitPoints, hp);
        Add(GlobalRunCount, globalRunNumber);
        Add(PlayerLevel, playerLevel);
        Send(CustomEventNames.RoomStart);
    }

    /// <summary>
    /// The largest event, and the reason for the list's starting capacity of 19: five run values,
    /// four slots of three values each, then the result and the player level (5 + 12 + 2). A
    /// further parameter here still works, but the list then has to grow once.
    /// </summary>
    public void LogRunFinished(string worldIdentifier, string roomName, int roomNumber, int globalRunNumber, int reviveCount, CoreLaunchConfigSimple.InventoryTrackingInfo inventoryTrackingInfo, bool success, int playerLevel)
    {
        Begin();
        Add(World, worldIdentifier);
        Add(RoomName, roomName);
        Add(RoomNumber, roomNumber);
        Add(GlobalRunCount, globalRunNumber);
        Add(RevivesUsed, reviveCount);
        // Each slot adds its three parameters even when it is empty, so the event has the same
        // keys in the same order whatever the player wears.
        AddEquipped(EquippedArmorId, EquippedArmorRarityLevel, EquippedArmorUpgradeLevel, inventoryTrackingInfo.armor);
        AddEquipped(EquippedGadget1Id, EquippedGadget1RarityLevel, EquippedGadget1UpgradeLevel, inventoryTrackingInfo.gadget1);
        AddEquipped(EquippedGadget2Id, EquippedGadget2RarityLevel, EquippedGadget2UpgradeLevel, inventoryTrackingInfo.gadget2);
        AddEquipped(EquippedWeaponId, EquippedWeaponRarityLevel, EquippedWeaponUpgradeLevel, inventoryTrackingInfo.weapon);
        Add(Result, success ? 1 : 0);
        Add(PlayerLevel, playerLevel);
        Send(CustomEventNames.RunFinished);
    }

    public void LogAdFinished(string placementId, ShowResult result)
    {
        Begin();
        Add(AdPlacementId, placementId);
        // The number behind the result is sent, not its name, so renumbering ShowResult would
        // change the meaning of the recorded values.
        Add(Result, (int)result);
        Send(CustomEventNames.AdView);
    }

    public void LogItemFused(Item item, int rarityLevel, int globalRunCount, int playerLevel)
    {
        Begin();
        Add(ItemId, ItemShortId(item));
        Add(Rarity, rarityLevel);
        Add(GlobalRunCount, globalRunCount);
        Add(PlayerLevel, playerLevel);
        Send(CustomEventNames.FuseItem);
    }

    public void LogItemUpgraded(Item item, int rarityLevel, int globalRunCount, int playerLevel)
    {
        Begin();
        Add(ItemId, ItemShortId(item));
        // Read from the item during the call, so the level sent is the one the item holds at this
        // moment; the rarity comes from the caller.
        Add(UpgradeLevel, item.upgradeLevel);
        Add(Rarity, rarityLevel);
        Add(GlobalRunCount, globalRunCount);
        Add(PlayerLevel, playerLevel);
        Send(CustomEventNames.UpgradeItem);
    }

    public void OnCharacterLevelUp(PlayerCharacterId playerCharacterId, int level, int globalRunCount, int playerLevel)
    {
        Begin();
        Add(CharacterId, playerCharacterId.ShortId);
        Add(UpgradeLevel, level);
        Add(GlobalRunCount, globalRunCount);
        Add(PlayerLevel, playerLevel);
        Send(CustomEventNames.CharacterUpgrade);
    }

    public void OnCharacterAcquired(PlayerCharacterId playerCharacterId, int globalRunCount, int playerLevel)
    {
        Begin();
        Add(CharacterId, playerCharacterId.ShortId);
        Add(GlobalRunCount, globalRunCount);
        Add(PlayerLevel, playerLevel);
        Send(CustomEventNames.CharacterAcquired);
    }

    /// <summary>
    /// A null class name shows as empty parentheses in the debug line and is passed on to the
    /// client as null.
    /// </summary>
    public void LogScreen(string screenName, string? className)
    {
        log.Debug($"Analytics screen: {screenName} ({className})");
        client.SetCurrentScreen(screenName, className);
    }

    public void OnPlayerUpgrade(int upgradeCount, int globalRunCount, int playerLevel)
    {
        Begin();
        // The count goes out under the upgrade level key; this event has no key of its own for it.
        Add(UpgradeLevel, upgradeCount);
        Add(GlobalRunCount, globalRunCount);
        Add(PlayerLevel, playerLevel);
        Send(CustomEventNames.PlayerUpgrade);
    }

    /// <summary>
    /// The switch lives in the client alone: with collection off, events and screens still write
    /// their debug lines here and still reach the client, which drops them.
    /// </summary>
    public void DisableAnalytics() => client.SetAnalyticsCollectionEnabled(false);

    public void EnableAnalytics() => client.SetAnalyticsCollectionEnabled(true);

    /// <summary>
    /// An emptied slot (null item) sends "none" as id and 0 for both levels, whatever rarityLevel
    /// the caller passed. An item at upgrade level 3 with rarity 2 sends its short id, 3 and 2.
    /// </summary>
    public void LogItemEquipped(InventorySlot slot, Item? item, int rarityLevel, int globalRunCount, int playerLevel)
    {
        Begin();
        // The qualified name keeps the constant apart from the type InventorySlot used in the
        // signature; the perk's reward location below needs the same.
        Add(CustomParameterNames.InventorySlot, slot.ToString());
        Add(ItemId, item is null ? NoItemId : ItemShortId(item));
        Add(UpgradeLevel, item?.upgradeLevel ?? 0);
        Add(Rarity, item is null ? 0 : rarityLevel);
        Add(GlobalRunCount, globalRunCount);
        Add(PlayerLevel, playerLevel);
        Send(CustomEventNames.EquipItem);
    }

    public void LogPerkGet(PerkId perkId, PerkRewardLocation perkInfoPerkRewardLocation, int globalRunCount, int playerLevel)
    {
        Begin();
        // A perk's short id is sent unchecked, without the "none" fallback that items get.
        Add(ItemId, perkId.ShortId);
        Add(CustomParameterNames.PerkRewardLocation, perkInfoPerkRewardLocation.ToString());
        Add(GlobalRunCount, globalRunCount);
        Add(PlayerLevel, playerLevel);
        Send(CustomEventNames.PerkGet);
    }

    public void OnMetaTutorialStepComplete(string stepName, int globalRunCount, int playerLevel)
    {
        Begin();
        Add(MetaTutorialStepName, stepName);
        Add(GlobalRunCount, globalRunCount);
        Add(PlayerLevel, playerLevel);
        Send(CustomEventNames.MetaTutorialStepCompleted);
    }

    /// <summary>
    /// One pattern covers an itemId that is null and a ShortId that is null or empty; each gives
    /// NoItemId. The item itself must not be null, which is why LogItemEquipped tests it first.
    /// </summary>
    private static string ItemShortId(Item item) => item.itemId is { ShortId: { Length: > 0 } id } ? id : NoItemId;

    /// <summary>
    /// Without this the previous event's parameters would be sent again in front of the new ones.
    /// Clearing keeps the list's capacity, so later events reuse the same storage.
    /// </summary>
    private void Begin() => parameters.Clear();

    private void Add(string name, string value) => parameters.Add(AnalyticsParameter.Of(name, value));

    private void Add(string name, int value) => parameters.Add(AnalyticsParameter.Of(name, value));

    // An empty slot sends no id and no levels; a record without an id still sends its levels.
    private void AddEquipped(string idName, string rarityName, string upgradeName, RawItem? item)
    {
        // A record with an empty id, rarity 2 and upgrade level 5 therefore sends "none", 2 and 5,
        // while a null record sends "none", 0 and 0.
        Add(idName, item is { itemId.Length: > 0 } ? item.itemId : NoItemId);
        Add(rarityName, item?.rarityLevel ?? 0);
        Add(upgradeName, item?.upgradeLevel ?? 0);
    }

    /// <summary>
    /// Logs before calling the client, so the debug line exists even if the client throws. It must
    /// come last in an event method, since it sends whatever the list holds at that point.
    /// </summary>
    private void Send(string eventName)
    {
        log.Debug(DescribeEvent(eventName));
        client.LogEvent(eventName, parameters);
    }

    /// <summary>
    /// Gives one line of name=value pairs in the order they were added, such as "Analytics event:
    /// player_upgraded upgrade_level=4 global_run_count=12 player_level=3". The invariant culture
    /// keeps numbers, including a rarity of -1, the same on every machine.
    /// </summary>
    private string DescribeEvent(string eventName)
    {
        var text = new StringBuilder("Analytics event: ").Append(eventName);
        foreach (var p in parameters)
        {
            text.Append(' ').Append(p.Name).Append('=');
            if (p.Kind == AnalyticsParameterKind.Text)
                text.Append(p.Text);
            else
                text.Append(p.Integer.ToString(CultureInfo.InvariantCulture));
        }

        return text.ToString();
    }
}
