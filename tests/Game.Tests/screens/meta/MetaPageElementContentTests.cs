/*
 * Checks the shipped page-element configurations from two sides. One group starts the meta scene
 * for a named player, built by Start, and compares the configuration that MetaPageElementManager
 * picks with the buttons on the main page. The other breaks one file in a copy of the content and
 * expects GameContent.Load to refuse it with an error that names the file and field.
 */
using System.Text.Json.Nodes;
using _Wickerby.Data.Id;
using _Wickerby.Scripts.Content;
using _Wickerby.Scripts.Meta.Data;
using _Wickerby.Scripts.Meta.Tutorials;
using _Wickerby.Scripts.Meta.UI.PageElements;
using Engine.Content;
using Game.Tests.foundation.content;
using Game.Tests.meta;
using Game.UI.Meta;

namespace Game.Tests.screens.meta;

/// <summary>The shipped page elements: which main-page buttons show for players at different points, and the load checks on their files.</summary>
public sealed class MetaPageElementContentTests : IDisposable
{
    private MetaScene? meta;

    public void Dispose() => meta?.Dispose();

    // Players by what they hold: "fresh" is right after the run tutorial, "loadout" holds the loadout milestone
    // (its tutorial active), "world-one" has also completed world one, "mid" is the mid-game player.
    public static TheoryData<string, string, string> Players => new()
    {
        { "fresh", "first-steps", "heroes-button" },
        { "loadout", "tutorial-open-loadout", "heroes-button" },
        { "world-one", "tutorial-open-loadout", "heroes-button" },
        { "world-one-tutorials-done", "world-one-done", "heroes-button,fuse-button,power-button,worlds-button" },
        { "mid", "default", "heroes-button,fuse-button,power-button,worlds-button" },
    };

    [Theory]
    [MemberData(nameof(Players))]
    public void The_main_page_shows_the_buttons_of_the_configuration_in_force(string player, string config, string shown)
    {
        // Only "mid" comes from the shared mid-game state; the other names are built up by Start.
        meta = player == "mid" ? MidGame.Launch() : Start(player);
        var manager = meta.Container.Resolve<MetaPageElementManager>();
        Assert.Equal(config, manager.GetActiveConfig().name.Replace("states/", "", StringComparison.Ordinal));
        // The search leaves out inactive objects, so a hidden button drops from the list. The
        // names come out in the order of PageElementButtons, and the expected strings have to keep
        // that order.
        Assert.Equal(shown, string.Join(",", MetaScreens.PageElementButtons.Where(p => meta.Harness.Runtime.Scenes.ActiveScene!.FindAll<Engine.UI.Button>().Any(b => b.Name == p.Value)).Select(p => p.Key)));
    }

    [Fact]
    public void Completing_the_active_tutorial_applies_the_next_configuration_at_once()
    {
        meta = Start("loadout");
        // Fetched once and kept: the same element has to turn from hidden to shown when the
        // tutorial completes, with no simulation step in between.
        var fuse = Element("fuse-button");
        Assert.False(fuse.SceneObject.ActiveSelf);
        meta.Container.Resolve<MetaTutorialManager>().SetTutorialAsCompleted(meta.Asset<MetaTutorialId>("open-loadout"));
        // With its one active tutorial done and world one not completed, this player falls back to
        // the default configuration, which shows the fuse button.
        Assert.Equal("default", meta.Container.Resolve<MetaPageElementManager>().GetActiveConfig().name.Replace("states/", "", StringComparison.Ordinal));
        Assert.True(fuse.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Each entry holds a label, the edit that breaks the content, then the file, the field and a
    /// part of the message the load must report. The file blamed need not be the one edited: adding
    /// a new element id is reported against default.json, which lacks an entry for it.
    /// </summary>
    public static TheoryData<string, Action<ContentCopy>, string, string, string> Mistakes => new()
    {
        {
            "a tutorial's configuration leaves an element out",
            c => c.Edit("page-elements/states/tutorial-fuse-items.json", j => j["configs"]!.AsArray().RemoveAt(0)),
            "page-elements/states/tutorial-fuse-items.json", "configs", "element 'heroes-button' has no entry"
        },
        {
            "the default leaves out a new element",
            c => File.WriteAllText(c.PathOf("ids/page-elements/shop-button.json"), "{ \"serialNumber\": 9769, \"shortId\": \"page_element_shop_button\" }"),
            "page-elements/states/default.json", "configs", "element 'shop-button' has no entry"
        },
        {
            "an override names a milestone without a configuration",
            c => c.Edit("page-elements/overrides/first-steps.json", j => j["milestoneId"] = "world1-act1"),
            "page-elements/overrides/first-steps.json", "milestoneId", "'world1-act1' has no state configuration"
        },
    };

    [Theory]
    [MemberData(nameof(Mistakes))]
    public void A_page_element_mistake_stops_the_load_naming_the_file_and_field(string mistake, Action<ContentCopy> change, string file, string field, string says)
    {
        // The edit is made in a temporary copy, which is disposed at the end, so the shipped
        // content stays as it is for other tests.
        using var content = new ContentCopy();
        change(content);

        var e = Assert.Throws<ContentException>(() => GameContent.Load(content.Root));

        // One error must match file, field and text together; further errors are allowed. On
        // failure the message lists all the errors that were reported.
        Assert.True(e.Errors.Any(error => (error.File, error.Field) == (file, field) && error.Message.Contains(says, StringComparison.Ordinal)), $"{mistake}: {string.Join("; ", e.Errors)}");
    }

    /// <summary>
    /// Includes inactive objects, because an element in the hidden state is inactive and would not
    /// be found otherwise.
    /// </summary>
    private MetaPageElement Element(string id) =>
        meta!.Harness.Runtime.Scenes.ActiveScene!.FindAll<MetaPageElement>(includeInactive: true).Single(e => e.id!.name == id);

    /// <summary>
    /// Builds the players in layers: all have finished the run tutorial, any name but "fresh" adds
    /// the loadout milestone, and a name starting with "world-one" adds world one. The caller owns
    /// the scene and has to dispose it.
    /// </summary>
    private static MetaScene Start(string player)
    {
        var scene = new MetaScene();
        scene.StartWith(state =>
        {
            state.hasAcceptedTermsOfUse = true;
            state.claimedMilestoneIds.Add("milestone_tutorial_complete");
            if (player != "fresh")
                state.claimedMilestoneIds.Add("milestone_loadout_unlocked");
            if (player.StartsWith("world-one", StringComparison.Ordinal))
            {
                // The "world-one" prefix also matches "world-one-tutorials-done", so that player
                // gets this milestone and campaign record too, before the completed tutorials are
                // added.
                state.claimedMilestoneIds.Add("milestone_world_1_complete");
                state.campaignStats.Add(new RawCampaignStat("campaign_world_1", 30));
            }

            if (player == "world-one-tutorials-done")
                state.completedMetaTutorials.AddRange(["tutorial_open_loadout", "tutorial_equip_item", "tutorial_upgrade_item", "tutorial_upgrade_hero", "tutorial_fuse_items", "tutorial_buy_player_upgrade", "tutorial_claim_daily_gift", "tutorial_play_new_campaign"]);
        });
        return scene;
    }
}
