/*
 * Checks which tutorial the manager picks and how it records completion. The constructor builds a
 * manager of its own over a hand-made collection, but gives it the launched scene's bus,
 * requirements and player data, so its completions reach the scene's stored state and signals. Two
 * tests leave that setup: one checks how a tracking id is derived from a name, the other the
 * game's own collection.
 */
using _Wickerby.Data.Id;
using _Wickerby.Scripts.Meta.Tutorials;
using Engine.Diagnostics;
using Signal;

namespace Game.Tests.meta.tutorials;

/// <summary>Tutorial priority and completion over a small collection of four, in a launched meta scene.</summary>
public sealed class MetaTutorialTests : IDisposable
{
    private readonly MetaScene meta = new();
    private readonly MetaTutorialId first = Id("first");
    private readonly MetaTutorialId second = Id("second");
    private readonly MetaTutorialId off = Id("off");
    private readonly MetaTutorialId blocked = Id("blocked");
    private readonly MetaTutorialId stranger = Id("stranger");
    /// <summary>
    /// Handed to the test's own manager, so the missing-configuration lines can be looked up here.
    /// </summary>
    private readonly Log log = new();
    private readonly List<string> completions = new();
    private readonly MetaTutorialConfigurationCollection collection;
    private readonly MetaTutorialManager tutorials;

    public MetaTutorialTests()
    {
        // The two that can't be activated stand ahead of `first`, so picking `first` shows that
        // they are skipped and not merely outranked.
        collection = new MetaTutorialConfigurationCollection
        {
            name = "test-tutorials",
            metaTutorialConfigurations =
            [
                Config(off, enabled: false),
                Config(blocked, enabled: true, new() { requiresGlobalRuns = true, globalRunsRequired = 99 }),
                Config(first, enabled: true),
                Config(second, enabled: true),
            ],
        };
        tutorials = new MetaTutorialManager(meta.Bus, meta.Requirements(), collection, meta.PlayerData, log);
        // Keeps the short id of each completion signal, in the order fired.
        meta.Bus.Subscribe<TutorialComplete>(t => completions.Add(t.metaTutorialId.ShortId));
    }

    public void Dispose() => meta.Dispose();

    [Fact]
    public void The_collection_order_decides_whatever_order_a_page_gives()
    {
        Assert.Same(first, tutorials.GetActiveTutorial());
        // `second` is given first and `off` stands higher in the collection, yet `first` wins: it
        // is the highest that can be activated.
        Assert.Same(first, tutorials.GetHighestActivatableTutorialId([second, off, first]));
        Assert.Same(second, tutorials.GetHighestActivatableTutorialId([second, blocked]));
        // An empty page and a page with no activatable tutorial both give null.
        Assert.Null(tutorials.GetHighestActivatableTutorialId([]));
        Assert.Null(tutorials.GetHighestActivatableTutorialId([off, blocked]));
    }

    [Fact]
    public void A_disabled_tutorial_is_never_activatable_even_with_every_requirement_met()
    {
        // Shows that the requirements of `off` do hold, so the refusal on the next line comes from
        // `isEnabled` alone. `blocked` is the reverse: enabled, but asking for 99 runs.
        Assert.True(meta.Requirements().AreRequirementsMet(collection.Get(off)!.requirements));
        Assert.False(tutorials.CanActivateTutorial(off));
        Assert.False(tutorials.CanActivateTutorial(blocked));
    }

    [Fact]
    public void A_completed_tutorial_stays_done_one_entry_however_often_it_is_completed()
    {
        tutorials.SetTutorialAsCompleted(first);
        tutorials.SetTutorialAsCompleted(first);

        // The signal is fired on each call, while the stored list takes the id once.
        Assert.Equal(["t_first", "t_first"], completions);
        Assert.Equal(["t_first"], meta.Stored.completedMetaTutorials);
        Assert.True(tutorials.IsTutorialCompleted(first));
        Assert.False(tutorials.CanActivateTutorial(first));
        Assert.Same(second, tutorials.GetActiveTutorial());
        Assert.Same(second, tutorials.GetHighestActivatableTutorialId([first, second]));

        // After a new launch the scene's own manager is asked, so the completion must come from
        // the stored state and not from the manager above.
        meta.Launch();
        Assert.True(meta.Tutorials().IsTutorialCompleted(first));
    }

    [Fact]
    public void An_id_without_configuration_is_logged_and_passed_over()
    {
        // An unknown id must not end the search: `first`, given after it, is still found.
        Assert.Same(first, tutorials.GetHighestActivatableTutorialId([stranger, first]));
        Assert.False(tutorials.CanActivateTutorial(stranger));
        Assert.Equal(-1, collection.IndexOf(stranger));
        Assert.True(log.Contains("test-tutorials did not contain a meta tutorial configuration with id'stranger'"));
        // A null id gives null and a log line of its own, not an exception.
        Assert.Null(collection.Get(null, log));
        Assert.True(log.Contains(MetaTutorialConfigurationCollection.NullIdLine));
    }

    /// <summary>
    /// The marker "Tutorial Id" is cut wherever it stands, so "Tutorial IdClaim\tGift" leaves
    /// "Claim\tGift" and, with the tab counted as a blank, "ClaimGift". A name without marker or
    /// blanks comes out unchanged.
    /// </summary>
    [Theory]
    [InlineData("Open Loadout Tutorial Id", "OpenLoadout")]
    [InlineData("  Fuse   Items Tutorial Id  ", "FuseItems")]
    [InlineData("Tutorial IdClaim\tGift", "ClaimGift")]
    [InlineData("equip-item", "equip-item")]
    public void A_tracking_id_is_the_name_without_the_marker_trimmed_and_without_blanks(string name, string trackingId)
    {
        var id = new MetaTutorialId { name = name };
        id.GenerateTrackingIdFromName();
        Assert.Equal(trackingId, id.TrackingId);
    }

    [Fact]
    public void The_games_tutorials_have_their_tracking_ids_and_come_in_the_authored_order()
    {
        // The collection of the launched game from its container, not the four test entries. A
        // change in the authored order or in a tracking id has to be made here too.
        var game = meta.Container.Resolve<MetaTutorialConfigurationCollection>();
        Assert.Equal(
            ["open-loadout", "equip-item", "upgrade-item", "upgrade-hero", "fuse-items", "buy-player-upgrade", "claim-daily-gift", "play-new-campaign"],
            game.Tutorials.Select(t => t.metaTutorialId.TrackingId));
    }

    /// <summary>
    /// The "t_" keeps the short id apart from the name, so the tests show that the short id is what
    /// gets stored and signalled.
    /// </summary>
    private static MetaTutorialId Id(string name) => new() { name = name, shortId = "t_" + name, trackingId = name };

    /// <summary>
    /// Without requirements it gets a fresh record with no condition switched on, which counts as
    /// met.
    /// </summary>
    private static MetaTutorialConfiguration Config(MetaTutorialId id, bool enabled, MetaTutorialConfiguration.TutorialRequirements? requirements = null) =>
        new() { metaTutorialId = id, isEnabled = enabled, requirements = requirements ?? new() };
}
