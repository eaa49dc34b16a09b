/*
 * Gathers the selected campaign, hero and weapon, and if all three resolve, fills the shared run
 * request, records the run in the player data and switches scene. The request is one object
 * changed in place, so each launch must overwrite every field it uses. Perks come from four
 * sources and are joined into one list of serial numbers. The scene load comes last, after the
 * request and the player data are complete.
 */
using _Wickerby.Scripts.Boot;
using _Wickerby.Scripts.Core;
using _Wickerby.Scripts.Meta.Campaigns;
using _Wickerby.Scripts.Meta.Characters;
using _Wickerby.Scripts.Meta.Inventory;
using _Wickerby.Scripts.Meta.Items;
using _Wickerby.Scripts.Meta.Managers;
using _Wickerby.Scripts.Meta.Perks;
using _Wickerby.Scripts.Meta.PlayerUpgrades;
using Engine.Diagnostics;

namespace _Wickerby.Scripts.Meta.Launch;

/// <summary>
/// Turns the player's selection into the run request, opens the run's record, counts the run and loads the
/// loading scene. The play button has paid the campaign's price before <see cref="Launch"/>.
/// </summary>
public sealed class CoreLauncher
{
    public const string MissingSelectionLine = "The run cannot start: ";

    /// <summary>
    /// Held for the launcher's lifetime and written by Launch, not replaced, so others holding the
    /// same instance see the new values.
    /// </summary>
    private readonly CoreLaunchConfigSimple request;
    private readonly IPlayerDataService playerData;
    private readonly ISelectedCampaignProvider selectedCampaign;
    private readonly CampaignCollection campaigns;
    private readonly ISelectedPlayerCharacterProvider selectedHero;
    private readonly MetaPlayerCharacterCollection heroes;
    private readonly IEquippedWeaponProvider equippedWeapon;
    private readonly MetaWeaponCollection weapons;
    private readonly PerksFromEquippedItemsProvider itemPerks;
    private readonly CharacterPerkHelper heroPerks;
    private readonly PlayerUpgradeManager playerUpgrades;
    private readonly EquipItemManager equipment;
    private readonly Log log;

    public CoreLauncher(
        CoreLaunchConfigSimple request,
        IPlayerDataService playerData,
        ISelectedCampaignProvider selectedCampaign,
        CampaignCollection campaigns,
        ISelectedPlayerCharacterProvider selectedHero,
        MetaPlayerCharacterCollection heroes,
        IEquippedWeaponProvider equippedWeapon,
        MetaWeaponCollection weapons,
        PerksFromEquippedItemsProvider itemPerks,
        CharacterPerkHelper heroPerks,
        PlayerUpgradeManager playerUpgrades,
        EquipItemManager equipment,
        Log log)
    {
        this.request = request;
        this.playerData = playerData;
        this.selectedCampaign = selectedCampaign;
        this.campaigns = campaigns;
        this.selectedHero = selectedHero;
        this.heroes = heroes;
        this.equippedWeapon = equippedWeapon;
        this.weapons = weapons;
        this.itemPerks = itemPerks;
        this.heroPerks = heroPerks;
        this.playerUpgrades = playerUpgrades;
        this.equipment = equipment;
        this.log = log;
    }

    /// <summary>
    /// Writes the request and loads the loading scene. A selection missing from its collection starts nothing:
    /// it is logged, the meta scene stays, and no run record is opened or counted (the content check keeps
    /// this out of reach).
    /// </summary>
    public void Launch()
    {
        var campaignId = selectedCampaign.GetSelectedCampaignId();
        var campaign = campaigns.Get(campaignId);
        var heroId = selectedHero.GetSelectedPlayerCharacterId();
        var hero = heroes.Get(heroId);
        var weaponId = equippedWeapon.GetEquippedWeaponId();
        var weapon = weapons.Get(weaponId);
        // All three lookups are tested before the first write, so a failed launch leaves the
        // request exactly as it was.
        if (campaign is null || hero is null || weapon is null)
        {
            // Collects each missing part so that one log line names them together, for example
            // "The run cannot start: campaign 'a', weapon 'b' not configured".
            var missing = new List<string>();
            // The id itself may be null, in which case the quotes are empty.
            if (campaign is null)
                missing.Add($"campaign '{campaignId?.name}'");
            if (hero is null)
                missing.Add($"hero '{heroId?.name}'");
            if (weapon is null)
                missing.Add($"weapon '{weaponId?.name}'");
            log.Error(MissingSelectionLine + string.Join(", ", missing) + " not configured");
            return;
        }

        // Only the campaign's difficulty and the asset references are copied; the campaign, hero
        // and weapon objects themselves do not go into the request.
        request.difficultyModifier = campaign.CampaignDifficultyModifier;
        request.worldSettingsAssetReference = campaign.CoreWorld;
        request.playerCharacterConfigurationAssetReference = hero.CoreCharacter;
        request.weaponConfigurationAssetReference = weapon.coreWeaponConfigAssetReference;

        // Cleared when none is equipped, so an earlier launch's tombstone never rides along.
        request.tombstoneShortId = equipment.GetEquippedTombstone()?.itemId.ShortId;

        // A new list for each launch, so perks from an earlier run cannot pile up. The order is
        // items, heroes, player upgrades, campaign, and a perk granted by two sources appears
        // twice because nothing here removes duplicates.
        var perks = new List<int>();
        perks.AddRange(itemPerks.GetAllPerksSerialNumbersFromEquippedItems());
        perks.AddRange(heroPerks.GetPerkSerialNumbersGrantedByCharacters());
        perks.AddRange(playerUpgrades.GetPerkSerialNumbersFromPlayerUpgrades());
        perks.AddRange(selectedCampaign.GetPerkSerialNumbersFromSelectedCampaign());
        request.perkSerialNumbers = perks;

        // The run's record is opened under the campaign's short id, past the early return, so a
        // refused launch leaves no trace in the player data.
        playerData.InitCoreCampaign(campaign.CampaignId.ShortId);
        playerData.IncrementGlobalRunCount();
        request.inventoryTrackingInfo = CreateInventoryTrackingInfo();
        // Must stay last: the request's fields and the run count are all set by the time the
        // loading scene is asked for.
        SceneHelper.LoadCoreLoadScene();
    }

    /// <summary>
    /// Builds a new object at each call from what is equipped at that moment. It covers weapon,
    /// armor and both gadgets; the tombstone travels separately in the request as a short id.
    /// </summary>
    public CoreLaunchConfigSimple.InventoryTrackingInfo CreateInventoryTrackingInfo() => new()
    {
        weapon = equipment.GetRawEquippedWeapon(),
        armor = equipment.GetRawEquippedArmor(),
        gadget1 = equipment.GetRawEquippedGadget1(),
        gadget2 = equipment.GetRawEquippedGadget2(),
    };
}
