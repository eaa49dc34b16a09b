/*
 * Tests how MetaPageElementManager chooses a configuration and how elements follow it, using small
 * collections made in the tests in place of the shipped ones. The launched scene supplies the
 * rest: the requirement and tutorial managers, the log, the signal bus and a runtime to create
 * objects in. Manager joins the two, and the player's six runs decide which overrides are met.
 */
using _Wickerby.Data.Id;
using _Wickerby.Scripts.Meta.Tutorials;
using _Wickerby.Scripts.Meta.UI.PageElements;
using Engine.Diagnostics;
using Engine.Injection;
using Game.Tests.meta;
using Signal;

namespace Game.Tests.screens.meta;

/// <summary>Which element states are in force for the mid-game player (no tutorial active, six runs played).</summary>
public sealed class MetaPageElementTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each case, so every case starts from a fresh
    /// scene.
    /// </summary>
    private readonly MetaScene meta = MidGame.Launch();
    private readonly MetaPageElementId shop = new() { name = "shop-button" };
    private readonly MetaPageElementId quests = new() { name = "quests-button" };

    public void Dispose() => meta.Dispose();

    /// <summary>
    /// Builds a configuration with an entry for one element only, which leaves any other element
    /// without one.
    /// </summary>
    private static MetaPageElementStateConfig Config(DungeonMilestoneId? owner, MetaPageElementState shopState, MetaPageElementId element) => new()
    {
        milestoneId = owner,
        configs = [new() { elementId = element, state = shopState }],
    };

    // Overrides as "name:runs:rank", met when the player has played at least that many runs (the player has six).
    public static TheoryData<string, string> Overrides => new()
    {
        { "", "default" },
        { "a:100:0", "default" },
        { "a:2:2,b:3:1", "b" },
        { "a:2:1,b:3:1", "a" },
        { "a:100:0,b:6:3", "b" },
        { "a:1:5,b:1:4,c:1:4", "b" },
        { "orphan:1:0", "default" },
    };

    /// <summary>
    /// In "a:2:2,b:3:1" both overrides are met by six runs and b wins with rank 1 over 2. In
    /// "a:100:0,b:6:3" the better rank of a does not count because a is not met, while exactly six
    /// runs are enough for b. In the case with three names b and c tie at rank 4, and b is listed
    /// first.
    /// </summary>
    [Theory]
    [MemberData(nameof(Overrides))]
    public void The_met_override_with_the_lowest_rank_wins_the_earliest_on_a_tie_else_the_default(string overrides, string expected)
    {
        var ids = new Dictionary<string, DungeonMilestoneId>();
        var list = new List<MetaPageElementOverride>();
        foreach (var spec in overrides.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = spec.Split(':');
            // The same id object goes into the override and, below, into the configuration, which
            // is how the two are matched.
            var id = ids[parts[0]] = new DungeonMilestoneId { name = parts[0] };
            list.Add(new MetaPageElementOverride
            {
                milestoneId = id,
                requirements = new MetaTutorialConfiguration.TutorialRequirements { requiresGlobalRuns = true, globalRunsRequired = int.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture) },
                rank = int.Parse(parts[2], System.Globalization.CultureInfo.InvariantCulture),
            });
        }

        // The "orphan" override gets no configuration, so although it is met, the manager has to
        // fall back to the default.
        var collection = new MetaPageElemenetStateConfigCollection
        {
            defaultConfig = new MetaPageElementStateConfig { name = "default", configs = [new() { elementId = shop }] },
            configs = [.. ids.Where(p => p.Key != "orphan").Select(p => new MetaPageElementStateConfig { name = p.Key, milestoneId = p.Value })],
        };
        var manager = Manager(collection, list);
        Assert.Equal(expected, manager.GetActiveConfig().name);
    }

    [Fact]
    public void Elements_apply_their_state_when_injected_and_again_after_each_tutorial_and_one_without_an_entry_keeps_its_own()
    {
        // The test keeps hold of this collection so that it can change the state inside it after
        // the manager has been built.
        var collection = new MetaPageElemenetStateConfigCollection { defaultConfig = Config(null, MetaPageElementState.Hidden, shop) };
        var manager = Manager(collection, []);
        var shopButton = meta.Harness.Runtime.CreateObject("Shop").AddComponent(new MetaPageElement { id = shop });
        var questsButton = meta.Harness.Runtime.CreateObject("Quests").AddComponent(new MetaPageElement { id = quests });
        // These objects are created by hand, so the test calls Construct itself; that call already
        // applies the state, as the assertions right after it show.
        shopButton.Construct(meta.Bus, manager);
        questsButton.Construct(meta.Bus, manager);
        Assert.False(shopButton.SceneObject.ActiveSelf);
        // With no entry to apply, the quests button stays active as it was created, and the gap is
        // logged.
        Assert.True(questsButton.SceneObject.ActiveSelf);
        Assert.True(meta.Logged("\"quests-button\" has no entry in the state configuration in force"));

        // Changes the entry in place and then fires TutorialComplete, which makes the element ask
        // for its state again. The button turns active without a second Construct.
        collection.defaultConfig.configs[0].state = MetaPageElementState.Active;
        meta.Bus.Fire(new TutorialComplete(new MetaTutorialId { name = "tutorial_fuse_items" }));
        Assert.True(shopButton.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Only the state configurations and overrides come from the test; the requirement checks and
    /// tutorial progress are the scene's own, so they reflect the mid-game player.
    /// </summary>
    private MetaPageElementManager Manager(MetaPageElemenetStateConfigCollection collection, List<MetaPageElementOverride> overrides)
    {
        var c = meta.Container;
        return new MetaPageElementManager(
            c.Resolve<RequirementsManager>(),
            collection,
            c.Resolve<MetaTutorialManager>(),
            new MetaPageElementOverrideCollection { configs = [.. overrides] },
            c.Resolve<Log>());
    }
}
