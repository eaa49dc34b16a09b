/*
 * Checks the hand-back of a finished run: what the run left in the stored state becomes a reward
 * bundle, which is paid out once and then cleared. Tests write run state through the player data,
 * build the meta scene's services on it, and claim the bundle directly or run the whole claim
 * chain. A further scene built after a restart shows whether anything is still pending.
 * StoreFinishedRun supplies the standard run, and Snapshot condenses the stored outcome for
 * comparison.
 */
using _Wickerby.Scripts.Meta.Campaigns;
using _Wickerby.Scripts.Meta.Data;
using _Wickerby.Scripts.Meta.Rewards;
using Signal;

namespace Game.Tests.meta;

public class RunHandBackTests
{
    /// <summary>
    /// StoreFinishedRun splits these totals over the rooms, and 500 experience is enough for
    /// exactly three levels from a new player's start.
    /// </summary>
    private const int RunCoins = 80;
    private const int RunXp = 500;
    private const int RunRooms = 12;

    [Fact]
    public void A_finished_run_is_paid_once_in_order_and_cleared_and_a_new_scene_finds_nothing_to_claim()
    {
        var f = new MetaFixture();
        StoreFinishedRun(f);
        var scene = new MetaSceneServices(f);
        var bundle = scene.ClaimCoreRewards.PeekRewardBundle()!;
        Assert.Equal(RunRooms, bundle.RoomsCleared);
        Assert.Equal(3, scene.Level.CalculateNumberOfLevelsPlayerCanLevelUp(bundle));
        // Only the signals of the claim itself should be compared below.
        f.Fired.Clear();

        Assert.Same(bundle, scene.ClaimCoreRewards.ClaimRewardBundle());

        // Balances come first, then one level-up per level gained, then the item, and campaign
        // progress last. The balance signals carry totals, which equal the run's amounts because a
        // new player starts at zero in both.
        Assert.Collection(
            f.Fired,
            s => Assert.Equal(RunCoins, Assert.IsType<CurrencyChanged>(s).newValue.value),
            s => Assert.Equal(RunXp, Assert.IsType<CurrencyChanged>(s).newValue.value),
            s => Assert.Equal(1, Assert.IsType<PlayerLevelUp>(s).newLevelIndex),
            s => Assert.Equal(2, Assert.IsType<PlayerLevelUp>(s).newLevelIndex),
            s => Assert.Equal(3, Assert.IsType<PlayerLevelUp>(s).newLevelIndex),
            s => Assert.IsType<NewItemAddedToInventory>(s),
            s => Assert.Same(bundle.coreCampaignStats, Assert.IsType<CampaignProgress>(s).CampaignStats));
        // After the claim the same scene still hands out the bundle it paid; only a later scene
        // finds nothing, which the next block checks.
        Assert.Same(bundle, scene.ClaimCoreRewards.PeekRewardBundle());
        scene.End();

        // The services are rebuilt after a restart, so these checks rest on the store and not on
        // what the claiming scene remembers.
        var next = new MetaSceneServices(f.Start());
        Assert.False(next.ClaimCoreRewards.HasUnclaimedCoreRewards);
        Assert.Equal(RunCoins, f.Balance(f.Coins));
        Assert.Equal(RunXp, f.Balance(f.Xp));
        Assert.Equal(3, f.Balance(f.Level));
        Assert.Equal(RunRooms, next.Campaigns.GetRoomsCompleted(World1.CampaignId));
        Assert.Null(f.PlayerData.GetCoreCampaignStats());
        // The item a new player starts with plus the one from the run.
        Assert.Equal(2, f.PlayerData.GetInventoryItems().Count);
    }

    /// <summary>
    /// Starting a campaign alone builds no bundle. One cleared room is enough without loot, and
    /// loot is enough without a cleared room.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, false)]
    [InlineData(0, 0, 1, true)]
    [InlineData(5, 0, 0, true)]
    public void A_bundle_is_built_only_when_the_run_brought_something_back(int coins, int items, int rooms, bool built)
    {
        var f = new MetaFixture();
        f.PlayerData.InitCoreCampaign(World1.CampaignId.ShortId);
        for (var i = 0; i < rooms; i++)
            f.PlayerData.IncrementCoreRoomsCompleted();
        if (coins > 0)
            f.PlayerData.CollectCoreCurrencyValue(new RawWalletEntry("coins", coins, null));
        for (var i = 0; i < items; i++)
            f.PlayerData.CollectCoreItem(new RawItem("w2", 1, 0));

        var scene = new MetaSceneServices(f.Start());

        Assert.Equal(built, scene.ClaimCoreRewards.HasUnclaimedCoreRewards);
        if (built)
            Assert.Equal(rooms, scene.ClaimCoreRewards.PeekRewardBundle()!.RoomsCleared);
    }

    [Fact]
    public void A_pending_tutorial_run_pays_its_loot_without_campaign_progress()
    {
        // The program closed after the tutorial's last room, before world one was launched.
        var f = new MetaFixture();
        f.PlayerData.InitCoreCampaign("campaign_tutorial");
        for (var room = 0; room < 30; room++)
            f.PlayerData.IncrementCoreRoomsCompleted();
        f.PlayerData.CollectCoreCurrencyValue(new RawWalletEntry("coins", 40, null));
        var scene = new MetaSceneServices(f.Start());
        // The tutorial is not credited as a campaign, so its bundle has no campaign stats and the
        // chain must cope with null there.
        Assert.Null(scene.ClaimCoreRewards.PeekRewardBundle()!.coreCampaignStats);

        scene.RunClaimChain();

        // Exactly the loot: the run brought no experience, so no level reward adds to it.
        Assert.Equal(40, f.Balance(f.Coins));
        Assert.Empty(f.FiredOf<CampaignProgress>());
        Assert.All(MetaFixture.Content.MetaEconomy.Campaigns.campaigns, c => Assert.Equal(0, scene.Campaigns.GetRoomsCompleted(c.CampaignId)));
        Assert.False(new MetaSceneServices(f.Start()).ClaimCoreRewards.HasUnclaimedCoreRewards);
    }

    [Fact]
    public void A_run_that_cleared_fewer_rooms_than_the_best_keeps_the_best()
    {
        var f = new MetaFixture();
        // A best of 25 rooms is stored before a run of 12, so the claim must keep the higher of
        // the two and not the latest.
        f.PlayerData.SetCampaignStat(new RawCampaignStat(World1.CampaignId.ShortId, 25));
        StoreFinishedRun(f);
        new MetaSceneServices(f.Start()).RunClaimChain();

        Assert.Equal(25, new MetaSceneServices(f.Start()).Campaigns.GetRoomsCompleted(World1.CampaignId));
    }

    [Fact]
    public void The_claim_chain_pays_each_level_s_reward_before_the_bundle_and_once()
    {
        var f = new MetaFixture();
        StoreFinishedRun(f);
        var scene = new MetaSceneServices(f.Start());
        // The run lifts the player from level index 0 to 3, which earns the rewards at indexes 0,
        // 1 and 2.
        var levelRewards = LevelRewards(0, 3);

        scene.RunClaimChain();

        var claimed = f.FiredOf<RewardClaimed>().Select(s => s.rewardId).ToList();
        Assert.Equal(levelRewards.Select(r => r.RewardId), claimed);
        Assert.Equal(RunCoins + levelRewards.Sum(r => Amount(r, f.Coins)), f.Balance(f.Coins));
        // FindIndex gives -1 for a signal that was not fired. The comparison of claimed ids above
        // has already shown that claims exist, so a missing level-up makes this fail and does not
        // let it pass.
        Assert.True(f.Fired.FindIndex(s => s is RewardClaimed) < f.Fired.FindIndex(s => s is PlayerLevelUp));
        Assert.All(levelRewards, r => Assert.Single(f.PlayerData.GetClaimedRewardIds(), r.RewardId.ShortId));
    }

    /// <summary>
    /// The program closes after the k-th write of the claim chain, for every k; the next launch runs the chain on
    /// what the store kept. The run is paid exactly once and no level reward twice.
    /// </summary>
    [Fact]
    public void A_claim_chain_cut_short_after_any_write_pays_the_run_once_on_the_next_launch()
    {
        // An uninterrupted chain gives both the number of writes to cut at and the outcome that
        // each interrupted chain must reach.
        var reference = new MetaFixture(new StopsTakingWritesStore());
        StoreFinishedRun(reference);
        var referenceScene = new MetaSceneServices(reference.Start());
        var store = (StopsTakingWritesStore)reference.Store;
        store.StopAfter(int.MaxValue);
        referenceScene.RunClaimChain();
        var chainWrites = store.Writes;
        // With fewer than two writes there would be no point between writes to cut at, and the
        // loop would prove little.
        Assert.InRange(chainWrites, 2, 10);
        var expected = Snapshot(reference.Start());

        // Both ends count: at k = 0 nothing of the chain is stored and the next launch pays
        // everything, while at k = chainWrites all of it is stored and the next launch must pay
        // nothing more.
        for (var k = 0; k <= chainWrites; k++)
        {
            var f = new MetaFixture(new StopsTakingWritesStore());
            StoreFinishedRun(f);
            var killed = (StopsTakingWritesStore)f.Store;
            var scene = new MetaSceneServices(f.Start());
            killed.StopAfter(k);
            scene.RunClaimChain();
            // Must come before the relaunch: the second chain has to store its results, or the
            // snapshot for k = 0 could not match.
            killed.Keep();

            new MetaSceneServices(f.Start()).RunClaimChain();

            Assert.Equal(expected, Snapshot(f.Start()));
        }
    }

    private static MetaWorldSettings World1 => MetaFixture.Content.MetaEconomy.Campaigns.campaigns[0];

    /// <summary>
    /// GetRange throws if the collection holds fewer than from + count rewards, so too short a
    /// content list fails the test at once.
    /// </summary>
    private static List<Reward> LevelRewards(int from, int count) =>
        MetaFixture.Content.MetaEconomy.PlayerXp.playerLevelRewardCollection.rewards.GetRange(from, count);

    /// <summary>
    /// Matches the currency by reference, so pass the id object the content uses. A reward without
    /// that currency gives 0.
    /// </summary>
    private static int Amount(Reward reward, _Wickerby.Data.Id.CurrencyId currency) =>
        reward.currencyValues.Where(v => ReferenceEquals(v.currencyId, currency)).Sum(v => v.value);

    // What the run left in the stored state, as the run scene writes it room by room.
    private static void StoreFinishedRun(MetaFixture f)
    {
        var data = f.PlayerData;
        data.InitCoreCampaign(World1.CampaignId.ShortId);
        // Integer division loses the remainder, so the first rooms get one more each. For coins 80
        // / 12 is 6 with 8 left over: 8 rooms pay 7 and 4 pay 6, which is 80. For experience 8
        // rooms pay 42 and 4 pay 41, which is 500.
        for (var room = 0; room < RunRooms; room++)
        {
            data.IncrementCoreRoomsCompleted();
            data.CollectCoreCurrencyValue(new RawWalletEntry("coins", RunCoins / RunRooms + (room < RunCoins % RunRooms ? 1 : 0), null));
            data.CollectCoreCurrencyValue(new RawWalletEntry(f.Xp.ShortId, RunXp / RunRooms + (room < RunXp % RunRooms ? 1 : 0), null));
        }

        data.CollectCoreItem(new RawItem("w2", 1, 0));
    }

    /// <summary>
    /// Puts balances, claimed ids, item count, best rooms and the pending flag into one string, so
    /// a single comparison covers them and a failure shows which part differs. A reward claimed
    /// twice would show in the balances. Pass a restarted fixture, so that the text describes the
    /// stored state.
    /// </summary>
    private static string Snapshot(MetaFixture f)
    {
        var scene = new MetaSceneServices(f);
        var balances = string.Join(",", f.Wallet.GetAllCurrencyHoldings().Select(v => $"{v.currencyId.ShortId}={v.value}"));
        var claimed = string.Join(",", f.PlayerData.GetClaimedRewardIds());
        return $"{balances} | claimed {claimed} | items {f.PlayerData.GetInventoryItems().Count}"
            + $" | rooms {scene.Campaigns.GetRoomsCompleted(World1.CampaignId)} | pending {scene.ClaimCoreRewards.HasUnclaimedCoreRewards}";
    }
}
