/*
 * Plays the way from the meta game into a run and back on the whole program without a display. The
 * constructor prepares a player who skips terms and tutorial and launches into the meta scene.
 * Tests then call Play, which pays and launches, and read the launch request from the game's
 * container, or write run loot through the player data and load the meta scene again. A new launch
 * or scene load replaces the active scene, so scene services must be resolved again afterwards,
 * which the properties do on each access.
 */
using _Wickerby.Data.Id;
using _Wickerby.Scripts.Boot;
using _Wickerby.Scripts.Core;
using _Wickerby.Scripts.Meta.Campaigns;
using _Wickerby.Scripts.Meta.Data;
using _Wickerby.Scripts.Meta.Data.Currency;
using _Wickerby.Scripts.Meta.Inventory;
using _Wickerby.Scripts.Meta.Items;
using _Wickerby.Scripts.Meta.Launch;
using _Wickerby.Scripts.Meta.Managers;
using _Wickerby.Scripts.Meta.Perks;
using _Wickerby.Scripts.Meta.PlayerLevel;
using _Wickerby.Scripts.Meta.PlayerUpgrades;
using _Wickerby.Scripts.Meta.Rewards;
using Engine.Diagnostics;
using Engine.Injection;
using Game.Tests.Support;

namespace Game.Tests.meta;

/// <summary>
/// The meta game and a run handing over to each other, played headless through the whole program: the play
/// price paid, the run launched into the loading scene, the run's loot written as the run scene writes it, the
/// meta scene again with its claim, and the program started again on the same data.
/// </summary>
public sealed class RunLaunchFlowTests : IDisposable
{
    /// <summary>
    /// One harness per test, as xUnit creates a new instance of the class for each test and
    /// disposes it afterwards. Its store outlives a launch, which lets a test start the program
    /// again on the same data.
    /// </summary>
    private readonly GameHarness h = new();

    /// <summary>
    /// The data is written straight to the harness's store before the program starts, because
    /// start-up reads it to choose the first scene.
    /// </summary>
    public RunLaunchFlowTests()
    {
        // A player past the terms and the first-time tutorial: start-up routes to the meta game.
        var data = new LocalPlayerData(h.Store, h.Clock, new Log());
        data.MarkUserAsHavingAcceptedTermsOfUse();
        data.AwardMilestone("milestone_tutorial_complete");
        LaunchIntoMeta();
    }

    /// <summary>
    /// Looked up on each access, since the container belongs to whichever scene is active now. A
    /// service kept in a local from before a scene change belongs to the old scene.
    /// </summary>
    private DiContainer Scene => (DiContainer)h.Runtime.Scenes.ActiveScene!.Context!;

    private IPlayerDataService Data => h.Boot<IPlayerDataService>();

    private IWalletService Wallet => Scene.Resolve<IWalletService>();

    private CampaignManager Campaigns => Scene.Resolve<CampaignManager>();

    /// <summary>
    /// What the last launch asked for, held in the game's container and not the scene's, so it can
    /// still be read once the meta scene is gone.
    /// </summary>
    private CoreLaunchConfigSimple Request => h.Game.Contexts.Container.Resolve<CoreLaunchConfigSimple>();

    public void Dispose() => h.Dispose();

    [Fact]
    public void A_launched_run_s_loot_is_paid_once_back_in_the_meta_game_and_thirty_rooms_open_the_next_campaign()
    {
        var world1 = Campaigns.Campaigns[0];
        var world2 = Campaigns.Campaigns[1];
        // Energy and coins are noted before the launch, so the checks compare differences and do
        // not depend on the starting amounts.
        var energy = Wallet.GetCurrencyBalance(world1.Price.currencyId);
        var coins = Balance("coins");
        Assert.False(Campaigns.IsCampaignUnlocked(world2.CampaignId));

        Play();

        Assert.Equal(energy - world1.Price.value, Wallet.GetCurrencyBalance(world1.Price.currencyId));
        Assert.Equal(1, Data.GetGlobalRunCount());
        // The launch opens a fresh run record for the selected campaign with zero rooms; the loop
        // further down counts it up.
        Assert.Equal((world1.CampaignId.ShortId, 0), (Data.GetCoreCampaignStats()!.campaignId, Data.GetCoreCampaignStats()!.roomsCountCompleted));
        Assert.Equal((world1.CoreWorld, world1.CampaignDifficultyModifier), (Request.worldSettingsAssetReference, Request.difficultyModifier));
        Assert.Equal(("gus", "w2"), (Request.playerCharacterConfigurationAssetReference, Request.weaponConfigurationAssetReference));
        h.RunUntil("the loading scene is reached", () => h.InScene(SceneNames.CoreLoader));
        Assert.Equal(30, RunStart.RunUntilRoomsBuilt(h).Count);
        // The loading scene turns the request's references into loaded settings, so the world must
        // be the very object the content holds.
        var loaded = h.Game.Contexts.Container.Resolve<CoreLaunchConfig>();
        Assert.Same(h.Game.Content.Set.Get<WorldSettingsProvider>(world1.CoreWorld!).worldSettings, loaded.worldSettings);
        Assert.Equal(world1.CampaignDifficultyModifier, loaded.difficultyModifier);

        // The run clears all thirty rooms of world one, as the run scene stores it room by room.
        for (var room = 0; room < 30; room++)
        {
            // Thirty rooms at 10 coins and 20 experience add up to 300 coins and 600 experience,
            // the amounts expected after the claim.
            Data.IncrementCoreRoomsCompleted();
            Data.CollectCoreCurrencyValue(new RawWalletEntry("coins", 10, null));
            Data.CollectCoreCurrencyValue(new RawWalletEntry("player_xp", 20, null));
        }

        Data.CollectCoreItem(new RawItem("a2", 2, 0));
        // Goes back to the meta scene inside the same program run; the relaunch after the claim
        // covers the stored side.
        SceneHelper.LoadMeta();
        h.RunUntil("back in the meta game", () => h.InScene(SceneNames.Meta));
        var claim = Scene.Resolve<ClaimCoreRewardsManager>();
        var bundle = claim.PeekRewardBundle()!;
        Assert.Equal(30, bundle.RoomsCleared);
        var level = Scene.Resolve<PlayerLevelManager>();
        var levels = level.CalculateNumberOfLevelsPlayerCanLevelUp(bundle);
        // Experience started at zero, so the levels gained equal the level index the table gives
        // for 600.
        Assert.Equal(h.Game.Content.MetaEconomy.PlayerXp.levelTable.GetLevelIndexFromXp(600), levels);
        // Each level gained pays its own reward, so their coins belong to the expected balance
        // too. Added up before the claim runs.
        var levelCoins = Enumerable.Range(0, levels).Sum(i => CoinsOf(level.GetRewardForLevelIndex(i)!));

        // Returns the very bundle that was peeked at before, so what a screen shows and what is
        // paid are the same object.
        Assert.Same(bundle, Scene.Resolve<ClaimCoreRewardsSequence>().Run());
        Assert.Equal(coins + 300 + levelCoins, Balance("coins"));

        // Started again on the same data: paid once, nothing pending, the next campaign open.
        LaunchIntoMeta();
        (world1, world2) = (Campaigns.Campaigns[0], Campaigns.Campaigns[1]);
        Assert.False(Scene.Resolve<ClaimCoreRewardsManager>().HasUnclaimedCoreRewards);
        // The same sum as before the restart: a second payout would add another 300.
        Assert.Equal(coins + 300 + levelCoins, Balance("coins"));
        Assert.Equal(600, Balance("player_xp"));
        Assert.Equal(levels, Scene.Resolve<PlayerLevelManager>().GetCurrentLevelIndex());
        Assert.Contains(Scene.Resolve<InventoryManager>().GetEquipableInventoryItems(), i => i.itemId.ShortId == "a2");
        Assert.Equal(30, Campaigns.GetRoomsCompleted(world1.CampaignId));
        Assert.True(Campaigns.IsCampaignUnlocked(world2.CampaignId));
        // The second campaign is now unlocked, not yet played and not selected, so it alone is
        // counted.
        Assert.Equal(1, Campaigns.CountNumberOfAvailableUnplayedAndUnselectedCampaigns());

        // The next run plays the second campaign, with two room-experience perks.
        Campaigns.SetSelectedCampaign(world2.CampaignId);
        // Pays again from the same wallet, and Play asserts that the energy left still covers the
        // price.
        Play();
        Assert.Equal(2, Data.GetGlobalRunCount());
        Assert.Equal(world2.CoreWorld, Request.worldSettingsAssetReference);
        var roomXp = h.Game.Content.MetaEconomy.PlayerXp.coreRoomXpRewardBase.PerkId!.SerialNumber;
        // Campaign perks close the perk list, so the second campaign's two room-experience perks
        // are the last two entries, the same serial twice.
        Assert.Equal([roomXp, roomXp], Request.perkSerialNumbers.TakeLast(2));
        Assert.Equal(30, RunStart.RunUntilRoomsBuilt(h).Count);
        Assert.Same(
            h.Game.Content.Set.Get<WorldSettingsProvider>(world2.CoreWorld!).worldSettings,
            h.Game.Contexts.Container.Resolve<CoreLaunchConfig>().worldSettings);
    }

    [Fact]
    public void A_launch_lists_item_hero_upgrade_and_campaign_perks_in_that_order_duplicates_kept()
    {
        // Coins well beyond the prices and a raised level let the loop buy enough upgrades that
        // their part of the list is not empty.
        Wallet.Add(new CurrencyValue(100_000, h.Game.Content.CurrencyBindings.Coins));
        var upgrades = Scene.Resolve<PlayerUpgradeManager>();
        Wallet.SetCurrencyValue(h.Game.Content.CurrencyBindings.PlayerLevel, 3);
        while (upgrades.CanUpgrade())
            upgrades.PurchaseUpgrade();
        Assert.True(upgrades.UpgradeCount >= 4);
        // Collected from the four sources before the launch, in the order the request must keep:
        // equipped items, characters, upgrades, campaign.
        var expected = new List<int>();
        expected.AddRange(Scene.Resolve<PerksFromEquippedItemsProvider>().GetAllPerksSerialNumbersFromEquippedItems());
        expected.AddRange(Scene.Resolve<CharacterPerkHelper>().GetPerkSerialNumbersGrantedByCharacters());
        expected.AddRange(upgrades.GetPerkSerialNumbersFromPlayerUpgrades());
        expected.AddRange(Campaigns.GetPerkSerialNumbersFromSelectedCampaign());

        Play();

        Assert.Equal(expected, Request.perkSerialNumbers);
        // Makes sure the comparison means something: with entries but no repeats, a launcher that
        // dropped duplicates would pass unnoticed.
        Assert.True(expected.Count > expected.Distinct().Count() || expected.Count == 0);
        Assert.Equal(Scene.Resolve<EquipItemManager>().GetRawEquippedWeapon()!.itemId, Request.inventoryTrackingInfo.weapon!.itemId);
        // No armour is equipped at this point, and an empty slot is handed over as null.
        Assert.Null(Request.inventoryTrackingInfo.armor);
    }

    [Fact]
    public void The_tombstone_id_is_the_equipped_one_and_cleared_when_none_is_equipped()
    {
        var inventory = Scene.Resolve<InventoryManager>();
        var config = h.Game.Content.Set.Get<MetaInventoryItemConfig>("t1");
        var tombstone = new Item { itemId = config.itemId, typeId = config.itemType, rarityId = h.Game.Content.Set.Get<RarityId>("common") };
        // Added to the inventory first, then equipped, as the player would own it.
        inventory.AddItem(tombstone);
        Scene.Resolve<EquipItemManager>().EquipItem(tombstone, InventorySlot.Tombstone);
        Play();
        Assert.Equal("t1", Request.tombstoneShortId);

        SceneHelper.LoadMeta();
        h.RunUntil("back in the meta game", () => h.InScene(SceneNames.Meta));
        // Passing null empties the slot. The second launch must then send null and not the id left
        // from the first request.
        Scene.Resolve<EquipItemManager>().EquipItem(null, InventorySlot.Tombstone);
        Play();
        Assert.Null(Request.tombstoneShortId);
    }

    [Fact]
    public void The_scene_start_makes_the_hand_back_and_level_services_and_the_restricted_settings_reach_only_their_consumer()
    {
        var scene = Scene;
        // The campaign manager has to be one shared instance under all its contracts, or a
        // selection made through one would not be seen through another.
        SingleService.AssertBehindEveryContract(scene, Campaigns);
        // These settings are meant for a single consumer each, so resolving them from the scene in
        // general must give null.
        Assert.Null(scene.TryResolve<RewardCollection>());
        Assert.Null(scene.TryResolve<UnlockLoadOutManager.Settings>());
        Assert.False(scene.Resolve<ClaimCoreRewardsManager>().HasUnclaimedCoreRewards);
        Assert.False(scene.Resolve<UnlockLoadOutManager>().HasUnlockedLoadout());
        Assert.False(Data.HasMilestone(h.Game.Content.MetaEconomy.UnlockLoadout.unlockLoadOutMilestoneId.ShortId));

        // Experience stored while no meta scene ran is turned into levels when the next one starts.
        Data.SetAccountBalance(new CurrencyValue(250, h.Game.Content.CurrencyBindings.PlayerXp));
        LaunchIntoMeta();
        Assert.Equal(2, Scene.Resolve<PlayerLevelManager>().GetCurrentLevelIndex());
        // The log counts levels from one, so level index 2 is logged as 3.
        Assert.True(h.Runtime.Log.Contains(PlayerLevelManager.DingLine + "3"));
    }

    [Fact]
    public void A_selection_missing_from_its_collection_starts_nothing_and_says_why()
    {
        Campaigns.SetSelectedCampaign(new CampaignId { name = "retired", shortId = "campaign_retired" });
        // Clears any run record first, so the null checked below shows that the refused launch did
        // not create one.
        Data.ClearCoreRewards();

        // Calls the launcher directly and skips Play, since a campaign outside the collection is
        // the case under test and not its price.
        Scene.Resolve<CoreLauncher>().Launch();
        // Gives a wrongly requested scene change time to take effect before the scene is checked.
        h.Sim.Step(2);

        Assert.True(h.InScene(SceneNames.Meta));
        Assert.Equal(0, Data.GetGlobalRunCount());
        Assert.Null(Data.GetCoreCampaignStats());
        Assert.Contains(h.Runtime.Log.Lines, l => l.Text.StartsWith(CoreLauncher.MissingSelectionLine) && l.Text.Contains("retired"));
    }

    /// <summary>
    /// Also serves as a restart in the middle of a test: the harness launches again on the same
    /// store. Waits until start-up has reached the meta scene, because the scene properties need
    /// its container.
    /// </summary>
    private void LaunchIntoMeta()
    {
        h.Launch();
        h.RunUntil("start-up routes to the meta game", () => h.InScene(SceneNames.Meta));
    }

    // The play button: pay the selected campaign's price, then launch.
    private void Play()
    {
        // The price is taken before the launch, while the wallet's scene is still active. A player
        // who cannot pay fails the test here, not later with a confusing balance.
        var price = Campaigns.GetCampaignPlayPrice(Campaigns.GetSelectedCampaignId());
        Assert.True(Wallet.CanAfford(price));
        Wallet.Subtract(price);
        Scene.Resolve<CoreLauncher>().Launch();
    }

    /// <summary>
    /// An unknown short id fails with a null reference, so a misspelled currency cannot pass as a
    /// balance of zero.
    /// </summary>
    private int Balance(string shortId) =>
        Wallet.GetCurrencyBalance(h.Game.Content.Currencies.GetFromIdentifier(shortId)!.CurrencyId);

    /// <summary>
    /// Adds up entries by short id, so coins listed more than once all count and a reward without
    /// coins gives 0.
    /// </summary>
    private static int CoinsOf(Reward reward) =>
        reward.currencyValues.Where(v => v.currencyId.ShortId == "coins").Sum(v => v.value);
}
