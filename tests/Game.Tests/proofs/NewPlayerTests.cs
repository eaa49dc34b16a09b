using _Wickerby.Scripts.Content;
using _Wickerby.Scripts.Meta.Data;

namespace Game.Tests.proofs;

/// <summary>
/// A new player, played by the bot from an empty data folder: the terms accepted, the tutorial run (lost ones
/// launched again), world one launched by the won tutorial, the meta game's claim chain, and the play button
/// into a campaign's run. The stored state then holds the finished tutorial and the campaign being played.
/// </summary>
public class NewPlayerTests
{
    private static readonly string Root = GameContent.FindRoot();

    [Fact]
    public void A_new_player_goes_from_an_empty_data_folder_through_the_tutorial_and_the_meta_game_into_a_campaign()
    {
        using var h = new GameHarness { ContentRoot = Root };
        var run = WholeRun.FromFreshFolder(h, seed: 2011);

        // The tutorial's thirty rooms were played before any campaign's.
        Assert.True(run.Rooms.Count > 30, $"only {run.Rooms.Count} rooms were played");
        var state = RawGameState.Load(h.Store);
        Assert.True(state.hasAcceptedTermsOfUse);
        Assert.Contains("milestone_tutorial_complete", state.claimedMilestoneIds);
        Assert.Contains(state.selectedCamapaignId, RunPresets.Campaigns(GameContent.Load(Root)));
        Assert.Contains(state.campaignStats, s => s.campaignId == "campaign_world_1" && s.roomsCountCompleted > 0);
    }
}
