using _Wickerby.Scripts.Boot;
using _Wickerby.Scripts.Meta.Campaigns;
using _Wickerby.Scripts.Meta.Data;
using _Wickerby.Scripts.Meta.Inventory;
using _Wickerby.Scripts.Meta.Managers;
using _Wickerby.Scripts.Meta.Rewards;
using Engine.Diagnostics;
using Engine.Injection;
using Game.Tests.Support;

namespace Game.Tests.meta;

/// <summary>
/// The program is closed after the k-th write of the post-run claim (each level page's reward, then the run's
/// bundle), for every k; the next launch claims again from what the store kept. The run is paid exactly once and
/// no level reward twice.
/// </summary>
public sealed class InterruptedClaimFlowTests
{
    [Fact]
    public void A_claim_closed_after_any_write_is_paid_exactly_once_by_the_next_launch()
    {
        var (expected, chainWrites) = Play(stopAfter: null);
        Assert.InRange(chainWrites, 3, 12);

        for (var k = 0; k <= chainWrites; k++)
            Assert.Equal(expected, Play(stopAfter: k).Outcome);
    }

    private static (string Outcome, int ChainWrites) Play(int? stopAfter)
    {
        var store = new StopsTakingWritesStore();
        using var h = new GameHarness(store);
        StoreFinishedRun(h);
        LaunchIntoMeta(h);

        store.StopAfter(stopAfter ?? int.MaxValue);
        Claim(h);
        var chainWrites = store.Writes;
        store.Keep();

        // The next launch claims what is still pending, then one more finds nothing left.
        LaunchIntoMeta(h);
        Claim(h);
        LaunchIntoMeta(h);
        return (Outcome(h), chainWrites);
    }

    private static void LaunchIntoMeta(GameHarness h)
    {
        h.Launch();
        h.RunUntil("start-up routes to the meta game", () => h.InScene(SceneNames.Meta));
    }

    private static DiContainer Scene(GameHarness h) => (DiContainer)h.Runtime.Scenes.ActiveScene!.Context!;

    private static void Claim(GameHarness h) => Scene(h).Resolve<ClaimCoreRewardsSequence>().Run();

    // A player past the tutorial whose world-one run cleared 12 rooms, collected coins and experience worth
    // three levels, and found an item.
    private static void StoreFinishedRun(GameHarness h)
    {
        var data = new LocalPlayerData(h.Store, h.Clock, new Log());
        data.MarkUserAsHavingAcceptedTermsOfUse();
        data.AwardMilestone("milestone_tutorial_complete");
        data.InitCoreCampaign("campaign_world_1");
        for (var room = 0; room < 12; room++)
        {
            data.IncrementCoreRoomsCompleted();
            data.CollectCoreCurrencyValue(new RawWalletEntry("coins", 7, null));
            data.CollectCoreCurrencyValue(new RawWalletEntry("player_xp", 40, null));
        }

        data.CollectCoreItem(new RawItem("a2", 2, 0));
    }

    private static string Outcome(GameHarness h)
    {
        var scene = Scene(h);
        var data = h.Boot<IPlayerDataService>();
        var campaigns = scene.Resolve<CampaignManager>();
        var balances = string.Join(",", scene.Resolve<IWalletService>().GetAllCurrencyHoldings().Select(v => $"{v.currencyId.ShortId}={v.value}"));
        return $"{balances} | claimed {string.Join(",", data.GetClaimedRewardIds())}"
            + $" | items {string.Join(",", scene.Resolve<InventoryManager>().GetEquipableInventoryItems())}"
            + $" | rooms {campaigns.GetRoomsCompleted(campaigns.Campaigns[0].CampaignId)}"
            + $" | pending {scene.Resolve<ClaimCoreRewardsManager>().HasUnclaimedCoreRewards}";
    }
}
