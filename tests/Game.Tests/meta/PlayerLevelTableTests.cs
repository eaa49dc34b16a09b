using _Wickerby.Scripts.Content;
using _Wickerby.Scripts.Meta.Campaigns;

namespace Game.Tests.meta;

/// <summary>The shipped level table against what the campaigns pay in experience.</summary>
public sealed class PlayerLevelTableTests
{
    // A room pays one experience per place of its campaign in the chain (the first pays 1, the third 3), and the
    // run tutorial pays 1 a room. The journey through the campaigns is budgeted at eight runs of twenty rooms each.
    private const int RunsPerCampaign = 8;
    private const int RoomsPerRun = 20;

    [Fact]
    public void Three_campaigns_take_the_player_to_about_level_thirty_with_headroom_above_for_replays()
    {
        var content = GameContent.Load(GameContent.FindRoot());
        var table = content.MetaEconomy.PlayerXp.levelTable;
        var campaigns = content.MetaEconomy.Campaigns.campaigns.Length;
        var journey = CampaignManager.RoomsPerCampaign;
        for (var place = 1; place <= Math.Max(3, campaigns); place++)
            journey += RunsPerCampaign * RoomsPerRun * place;

        Assert.InRange(table.GetLevelIndexFromXp(journey), 25, 32);
        Assert.True(table.GetXpRequiredForNextLevel(table.GetLevelCount() - 1) >= journey * 3 / 2, "the last levels leave room for replays");
        Assert.InRange(table.GetLevelIndexFromXp(CampaignManager.RoomsPerCampaign), 1, 3);
    }
}
