/*
 * Checks the names, order, kinds and values of analytics parameters by causing events and reading
 * the client's records. Fixture puts a MetaAnalyticsHelper and a signal bus on top of ServicesRig,
 * with a stored run count and player level. Events start in one of three places: a direct call on
 * the provider or manager, a call on the helper, or a signal the helper listens to. They all end
 * up in Rig.Client.Records, where the tests compare them. The remaining tests cover when values
 * are read, disposal, and switching collection off.
 */
using _Wickerby.Data.Id;
using _Wickerby.Scripts.Core;
using _Wickerby.Scripts.Core.Perks;
using _Wickerby.Scripts.Meta.Data;
using _Wickerby.Scripts.Meta.Data.Currency;
using _Wickerby.Scripts.Meta.Items;
using _Wickerby.Scripts.Services.Ads;
using _Wickerby.Scripts.Services.Analytics;
using Engine.Injection;
using Game.Tests.Support;
using Signal;
using static _Wickerby.Scripts.Services.Analytics.AnalyticsParameterKind;

namespace Game.Tests.Services.Analytics;

/// <summary>
/// Every event of the game from a small fixture, against its recorded name and ordered parameters. The stored
/// state has 4 runs and player level index 2 (sent as 3); the run's own level comes from its caller (7).
/// </summary>
public sealed class AnalyticsEventTests
{
    private static readonly RarityId Common = new() { shortId = "common", name = "common" };
    private static readonly RarityId Rare = new() { shortId = "rare", name = "rare" };
    /// <summary>
    /// Carries the short id that AnalyticsManager declares for the player level, so the balance
    /// stored under it is what events send as player_level.
    /// </summary>
    private static readonly CurrencyId Level = new() { shortId = AnalyticsManager.PlayerLevelCurrencyShortId, name = "player-level" };
    /// <summary>
    /// Left out of the fixture's rarity configuration on purpose: an item of this rarity is sent
    /// with rarity -1.
    /// </summary>
    private static readonly RarityId Unlisted = new() { shortId = "mythic", name = "mythic" };

    /// <summary>
    /// Public because the public theory data takes an Action of it. Its members stay internal,
    /// since ServicesRig is internal and cannot appear on a public member.
    /// </summary>
    public sealed class Fixture
    {
        internal Fixture()
        {
            Rig.PlayerData.SetupWallet(new CurrencyConfigCollection { currencyConfigs = [new CurrencyConfig { currencyId = Level }] });
            // Sent one higher than stored: 2 goes out as 3, and 0 as 1.
            Rig.PlayerData.SetAccountBalance(new CurrencyValue(2, Level));
            for (var i = 0; i < 4; i++)
                Rig.PlayerData.IncrementGlobalRunCount();
            // The signals are declared before the helper is built, as it starts listening on this
            // bus in its constructor.
            Bus.DeclareSignal<ItemRarityUpgraded>();
            Bus.DeclareSignal<ItemUpgraded>();
            Bus.DeclareSignal<ItemEquipped>();
            Bus.DeclareSignal<PlayerCharacterUnlocked>();
            // Rare has level 1, which is the number events send as its rarity; Common keeps the
            // default level.
            var rarities = new RarityConfigurationCollection { rarityConfigurations = [new() { rarityId = Common }, new() { rarityId = Rare, rarityLevel = 1 }] };
            Meta = new MetaAnalyticsHelper(Rig.Analytics, rarities, Rig.PlayerData, Bus);
        }

        /// <summary>
        /// Initialised ahead of the constructor's body, which already uses both the rig and the
        /// bus.
        /// </summary>
        internal ServicesRig Rig { get; } = new();

        internal SignalBus Bus { get; } = new();

        internal MetaAnalyticsHelper Meta { get; }

        /// <summary>
        /// Uses one text for both id and name; events send the short id.
        /// </summary>
        internal static Item Item(string id, RarityId rarity, int level) => new() { itemId = new ItemTypeId { shortId = id, name = id }, rarityId = rarity, upgradeLevel = level };
    }

    /// <summary>
    /// The numbers in a record are the rarity level and then the upgrade level, so w2 is sent with
    /// 1 and 4. A missing armor is sent as "none", 0, 0. A gadget with an empty id also becomes
    /// "none" but keeps its levels, 2 and 3.
    /// </summary>
    private static readonly CoreLaunchConfigSimple.InventoryTrackingInfo Tracking = new()
    {
        weapon = new RawItem("w2", 1, 4),
        armor = null,
        gadget1 = new RawItem("", 2, 3),
        gadget2 = new RawItem("g7", 0, 1),
    };

    /// <summary>
    /// A row holds a description, the action that causes the event, the event's name and its
    /// parameters in order. Whole numbers are expected as long, and a false result as 0. room_start
    /// and run_finished send the level 7 passed by the caller, while the events from the helper and
    /// the perk event send the stored 3. The ad view carries neither run count nor level. Equipping
    /// null is still an event, with "none" and zeros for the item.
    /// </summary>
    public static TheoryData<string, Action<Fixture>, string, (string, AnalyticsParameterKind, object)[]> Events => new()
    {
        {
            "room_start", f => f.Rig.Provider.LogRoomStart("world1", "room_a", 3, 58, 4, 7), "room_start",
            [("world_name", Text, "world1"), ("room_name", Text, "room_a"), ("room_number", Integer, 3L), ("hp", Integer, 58L), ("global_run_count", Integer, 4L), ("player_level", Integer, 7L)]
        },
        {
            "run_finished with an empty armor slot and a gadget record without id",
            f => f.Rig.Analytics.LogRunFinished("world1", "room_b", 12, 4, 1, Tracking, false, 7), "run_finished",
            [
                ("world_name", Text, "world1"), ("room_name", Text, "room_b"), ("room_number", Integer, 12L), ("global_run_count", Integer, 4L), ("revive_count", Integer, 1L),
                ("equipped_armor_id", Text, "none"), ("equipped_armor_rarity_level", Integer, 0L), ("equipped_armor_upgrade_level", Integer, 0L),
                ("equipped_gadget1_id", Text, "none"), ("equipped_gadget1_rarity_level", Integer, 2L), ("equipped_gadget1_upgrade_level", Integer, 3L),
                ("equipped_gadget2_id", Text, "g7"), ("equipped_gadget2_rarity_level", Integer, 0L), ("equipped_gadget2_upgrade_level", Integer, 1L),
                ("equipped_weapon_id", Text, "w2"), ("equipped_weapon_rarity_level", Integer, 1L), ("equipped_weapon_upgrade_level", Integer, 4L),
                ("result", Integer, 0L), ("player_level", Integer, 7L),
            ]
        },
        {
            "ostrand_ad_view", f => f.Rig.Analytics.LogAdFinished("reviveAd", ShowResult.Skipped), "ostrand_ad_view",
            [("ostrand_ad_placement_id", Text, "reviveAd"), ("result", Integer, 1L)]
        },
        {
            "item_fused of a configured rarity", f => f.Bus.Fire(new ItemRarityUpgraded(Fixture.Item("vest", Rare, 0))), "item_fused",
            [("ostrand_item_id", Text, "vest"), ("rarity", Integer, 1L), ("global_run_count", Integer, 4L), ("player_level", Integer, 3L)]
        },
        {
            "item_upgraded of an unconfigured rarity", f => f.Bus.Fire(new ItemUpgraded(Fixture.Item("vest", Unlisted, 5))), "item_upgraded",
            [("ostrand_item_id", Text, "vest"), ("upgrade_level", Integer, 5L), ("rarity", Integer, -1L), ("global_run_count", Integer, 4L), ("player_level", Integer, 3L)]
        },
        {
            "item_equipped", f => f.Bus.Fire(new ItemEquipped(InventorySlot.Gadget2, Fixture.Item("lamp", Rare, 2))), "item_equipped",
            [("inventory_slot", Text, "Gadget2"), ("ostrand_item_id", Text, "lamp"), ("upgrade_level", Integer, 2L), ("rarity", Integer, 1L), ("global_run_count", Integer, 4L), ("player_level", Integer, 3L)]
        },
        {
            "item_equipped without an item", f => f.Bus.Fire(new ItemEquipped(InventorySlot.Armor, null!)), "item_equipped",
            [("inventory_slot", Text, "Armor"), ("ostrand_item_id", Text, "none"), ("upgrade_level", Integer, 0L), ("rarity", Integer, 0L), ("global_run_count", Integer, 4L), ("player_level", Integer, 3L)]
        },
        {
            "perk_get_core", f => f.Rig.Analytics.LogPerkGet(new PerkEventManager.PerkInfo { perkId = new PerkId { shortId = "perk_crit" }, perkRewardLocation = PerkRewardLocation.VozeHealth }), "perk_get_core",
            [("ostrand_item_id", Text, "perk_crit"), ("perk_reward_location", Text, "VozeHealth"), ("global_run_count", Integer, 4L), ("player_level", Integer, 3L)]
        },
        {
            "character_upgraded", f => f.Meta.OnCharacterUpgraded(new PlayerCharacterId { shortId = "Gus" }, 6), "character_upgraded",
            [("character_id", Text, "Gus"), ("upgrade_level", Integer, 6L), ("global_run_count", Integer, 4L), ("player_level", Integer, 3L)]
        },
        {
            "character_acquired", f => f.Bus.Fire(new PlayerCharacterUnlocked(new PlayerCharacterId { shortId = "Ida" })), "character_acquired",
            [("character_id", Text, "Ida"), ("global_run_count", Integer, 4L), ("player_level", Integer, 3L)]
        },
        {
            "player_upgraded", f => f.Meta.OnPlayerUpgrade(9), "player_upgraded",
            [("upgrade_level", Integer, 9L), ("global_run_count", Integer, 4L), ("player_level", Integer, 3L)]
        },
        {
            "meta_tutorial_step_completed", f => f.Meta.OnMetaTutorialStepCompleted("tutorial_fuse_step_2"), "meta_tutorial_step_completed",
            [("meta_tutorial_step_name", Text, "tutorial_fuse_step_2"), ("global_run_count", Integer, 4L), ("player_level", Integer, 3L)]
        },
    };

    /// <summary>
    /// Each row gets its own fixture, so the run count is 4 whatever the order of the cases.
    /// </summary>
    [Theory]
    [MemberData(nameof(Events))]
    public void Each_event_is_recorded_with_its_name_and_its_parameters_in_order(string description, Action<Fixture> cause, string name, (string, AnalyticsParameterKind, object)[] parameters)
    {
        var f = new Fixture();
        cause(f);
        // One cause must leave exactly one record; a signal handled twice would fail here.
        var record = Assert.Single(f.Rig.Client.Records);
        // Assert.True is used for its message, which names the failing row by its description.
        Assert.True(record.Kind == AnalyticsRecordKind.Event && record.Name == name, description);
        // The comparison is by position, so a parameter moved to another place fails even if its
        // value is right.
        Assert.Equal(parameters, record.Triples());
        // No frame has been stepped since the event, so the clock still shows the time at which it
        // was recorded.
        Assert.Equal(f.Rig.World.Clock.Now, record.LocalTime);
    }

    [Fact]
    public void The_run_count_and_player_level_are_read_at_the_moment_of_the_event()
    {
        var f = new Fixture();
        f.Meta.OnPlayerUpgrade(1);
        // Both values change between two equal calls: the count goes from 4 to 5, and the level
        // from index 2 to 0, sent as 3 and then 1. A helper that kept its first reading would
        // repeat (4, 3).
        f.Rig.PlayerData.IncrementGlobalRunCount();
        f.Rig.PlayerData.SetAccountBalance(new CurrencyValue(0, Level));
        f.Meta.OnPlayerUpgrade(2);
        Assert.Equal([(4L, 3L), (5L, 1L)], f.Rig.Client.Records.Select(r => ((long)r.Param("global_run_count"), (long)r.Param("player_level"))));
    }

    [Fact]
    public void The_meta_facade_stops_listening_when_disposed()
    {
        var f = new Fixture();
        // The four signals below are the ones the fixture declares; with the helper gone they must
        // pass without a record.
        f.Meta.Dispose();
        f.Bus.Fire(new ItemUpgraded(Fixture.Item("vest", Rare, 1)));
        f.Bus.Fire(new ItemRarityUpgraded(Fixture.Item("vest", Rare, 1)));
        f.Bus.Fire(new ItemEquipped(InventorySlot.Weapon, Fixture.Item("vest", Rare, 1)));
        f.Bus.Fire(new PlayerCharacterUnlocked(new PlayerCharacterId { shortId = "Ida" }));
        Assert.Empty(f.Rig.Client.Records);
    }

    [Fact]
    public void Screens_go_with_an_empty_class_and_collection_off_records_nothing()
    {
        var f = new Fixture();
        f.Rig.Analytics.LogCoreLoadScreen();
        f.Rig.Analytics.LogMetaScreen("Loadout");
        // What happens while collection is off is dropped, not kept for later: the kill switch
        // screen and the upgrade are still missing after it is enabled again.
        f.Rig.Analytics.DisableAnalytics();
        f.Rig.Analytics.LogKillSwitchScreen();
        f.Meta.OnPlayerUpgrade(1);
        f.Rig.Analytics.EnableAnalytics();
        f.Rig.Analytics.LogTermsOfUseScreen();

        Assert.Equal([("CoreLoadScreen", ""), ("Loadout", ""), ("TermsOfUse", "")], f.Rig.Client.Records.Select(r => (r.Name, r.ScreenClass)));
        // Proves that the upgrade sent while collection was off left no event behind; what remains
        // is screens only.
        Assert.All(f.Rig.Client.Records, r => Assert.Equal(AnalyticsRecordKind.Screen, r.Kind));
    }
}
