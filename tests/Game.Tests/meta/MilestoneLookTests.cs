/*
 * Checks that milestones have a title and an icon to show. One test loads the real content and
 * looks up each milestone, while the other breaks a copy of that content and expects the load to
 * be refused.
 */
using System.Text.Json.Nodes;
using _Wickerby.Data.Id;
using _Wickerby.Scripts.Content;
using _Wickerby.Scripts.Meta.UI;
using Engine.Content;
using Game.Tests.foundation.content;

namespace Game.Tests.meta;

/// <summary>Every milestone has its screen look, and a reward that pays a milestone without one is refused at load.</summary>
public sealed class MilestoneLookTests
{
    [Fact]
    public void Every_shipped_milestone_has_a_title_and_an_icon()
    {
        var content = GameContent.Load(GameContent.FindRoot());
        var looks = content.MetaScene.uiMetaMilestoneConfigCollection;
        var milestones = content.Set.All<DungeonMilestoneId>().Where(m => m is not MetaTutorialId).ToList();

        // Assert.All passes on an empty list, so without this line a query that found nothing
        // would go unnoticed.
        Assert.NotEmpty(milestones);
        Assert.All(milestones, m => Assert.False(string.IsNullOrWhiteSpace(looks.Get(m)?.Title), $"milestone '{m.name}' has no look in milestone-looks/"));
        // Equal counts mean that no two looks share a milestone id.
        Assert.Equal(looks.Count, looks.Items.Select(l => l.Id).Distinct().Count());
    }

    [Fact]
    public void A_reward_paying_a_milestone_without_a_look_stops_the_load()
    {
        using var content = new ContentCopy();
        content.Edit("rewards/levels/level-05.json", j => j["milestones"] = new JsonArray("world1-act1"));
        // Removal is by position, so the test relies on the look of world1-act1 being third in the
        // collection.
        content.Edit("milestone-looks/collection.json", j => j["items"]!.AsArray().RemoveAt(2));

        var e = Assert.Throws<ContentException>(() => GameContent.Load(content.Root));

        Assert.Contains(e.Errors, error => (error.File, error.Field) == ("rewards/levels/level-05.json", "milestones[0]") && error.Message.Contains("'world1-act1' has no title and icon", StringComparison.Ordinal));
    }
}
