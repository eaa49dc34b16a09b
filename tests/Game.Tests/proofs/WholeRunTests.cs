using _Wickerby.Scripts.Boot;
using _Wickerby.Scripts.Content;
using _Wickerby.Scripts.Meta.Campaigns;
using _Wickerby.Scripts.Meta.Managers;
using _Wickerby.Scripts.Meta.Rewards;
using Engine.Injection;

namespace Game.Tests.proofs;

/// <summary>
/// Whole runs of the shipped content played by the bot through the whole program: a run of every campaign,
/// each with another hero, from the play button to its end and back to the meta game by winning or by the
/// defeat, after which the stored state loads, the claim pays once and the progress holds.
/// </summary>
public class WholeRunTests
{
    private static readonly string Root = GameContent.FindRoot();

    public static TheoryData<int> CampaignIndexes() => new(Enumerable.Range(0, RunPresets.Campaigns(GameContent.Load(Root)).Count));

    [Theory]
    [MemberData(nameof(CampaignIndexes))]
    public void A_campaign_run_ends_back_in_the_meta_game_and_its_claim_pays_once(int campaign)
    {
        using var h = new GameHarness { ContentRoot = Root };
        var heroes = RunPresets.Heroes(GameContent.Load(Root));
        var run = WholeRun.FromPreset(h, campaign, heroes[(campaign + 1) % heroes.Count], seed: 1001 + (100 * campaign));

        // The bot has pressed through the claim chain; the stored state loads again with nothing left to claim.
        var wallet = Meta(h).Resolve<IWalletService>().GetAllCurrencyHoldings().Select(c => (c.currencyId.name, c.value)).ToList();
        h.Launch();
        h.RunUntil("the meta game is shown again", () => h.InScene(SceneNames.Meta), 600);
        Assert.False(Meta(h).Resolve<ClaimCoreRewardsManager>().HasUnclaimedCoreRewards);
        Assert.Equal(wallet, Meta(h).Resolve<IWalletService>().GetAllCurrencyHoldings().Select(c => (c.currencyId.name, c.value)).ToList());

        var campaigns = Meta(h).Resolve<CampaignManager>();
        var played = campaigns.Campaigns[campaign].CampaignId;
        Assert.Equal(run.RoomsCompleted, campaigns.GetRoomsCompleted(played));
        if (campaign + 1 < campaigns.Campaigns.Count)
            Assert.Equal(run.Won, campaigns.IsCampaignUnlocked(campaigns.Campaigns[campaign + 1].CampaignId));
    }

    private static DiContainer Meta(GameHarness h) => (DiContainer)h.Runtime.Scenes.ActiveScene!.Context!;
}
