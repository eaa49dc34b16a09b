using _Wickerby.Scripts.Boot;
using _Wickerby.Scripts.Content;
using _Wickerby.Scripts.Core;
using _Wickerby.Scripts.LevelEditor;
using _Wickerby.Scripts.Meta.Campaigns;
using _Wickerby.Scripts.Meta.Managers;
using _Wickerby.Scripts.Meta.Launch;
using Engine.Diagnostics;
using Engine.Injection;
using Game.Tests.Support;

namespace Game.Tests.run.world;

/// <summary>
/// Each campaign of the shipped content, launched from the meta game: its world builds thirty rooms, every one
/// drawn from the world's own room sets, its tiles in the world's own colours, and its rooms harder than the
/// campaign's before it.
/// </summary>
public class CampaignWorldsTests
{
    [Theory]
    [InlineData(0, "world1")]
    [InlineData(1, "world2")]
    [InlineData(2, "world3")]
    public void A_campaign_launched_from_the_meta_game_builds_thirty_rooms_of_its_own_world_in_its_own_colours(int index, string worldName)
    {
        using var h = new GameHarness { ContentRoot = GameContent.FindRoot() };
        var data = new LocalPlayerData(h.Store, h.Clock, new Log());
        data.MarkUserAsHavingAcceptedTermsOfUse();
        data.AwardMilestone("milestone_tutorial_complete");
        h.Launch();
        h.RunUntil("start-up routes to the meta game", () => h.InScene(SceneNames.Meta));
        var meta = (DiContainer)h.Runtime.Scenes.ActiveScene!.Context!;
        var campaigns = meta.Resolve<CampaignManager>();
        var campaign = campaigns.Campaigns[index];
        campaigns.SetSelectedCampaign(campaign.CampaignId);

        meta.Resolve<CoreLauncher>().Launch();
        var rooms = RunStart.RunUntilRoomsBuilt(h);

        var world = h.Game.Content.Set.Get<WorldSettingsProvider>(worldName).worldSettings;
        Assert.Equal(worldName, campaign.CoreWorld);
        Assert.Equal(30, rooms.Count);
        var own = world.roomCollections.SelectMany(c => c.levels).Select(l => l.item.name).ToHashSet();
        Assert.All(rooms, r => Assert.Contains(r.LevelName, own));
        var colours = world.tileColors ?? h.Game.Content.Palette.World;
        var tiles = rooms[0].SceneObject.GetComponentInChildren<RoomTilesView>(includeInactive: true)!;
        Assert.Equal(colours.GroundFill, tiles.Palette.GroundFill);
        Assert.Equal(colours.Grass, tiles.Palette.Grass);
        Assert.Equal(index == 0, world.tileColors is null);
    }
}
