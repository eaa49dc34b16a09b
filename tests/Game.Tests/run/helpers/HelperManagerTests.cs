/*
 * Tests, without a room, how a helper id leads to its activity and what the spawner does when it
 * can't make a helper. A manifest with one entry ties spawn type, helper and activity together;
 * the manager and the spawner each work from such a manifest, and their refusals are read back
 * from the test's own log.
 */
using _Wickerby.Data.Id;
using _Wickerby.Scripts.Core.Level;
using Engine.Diagnostics;

namespace Game.Tests.run.helpers;

/// <summary>The run's helper activities by id, and the spawner's refusals, with stand-in activities and no pools.</summary>
public class HelperManagerTests
{
    private static readonly HelperActivityId Shop = new() { name = "shop" };
    private static readonly HelperId Voze = new() { name = "voze-shop" };
    private static readonly HelperSpawnType ShopSpawn = new() { name = "shop-helper" };

    private static HelperManifest Manifest() => new() { helperSpawns = [new() { spawnType = ShopSpawn, helperId = Voze, activityId = Shop }] };

    private sealed class Activity(HelperActivityId id) : IHelperActivity
    {
        public int Starts { get; private set; }

        public HelperActivityId GetHelperActivityId() => id;

        /// <summary>
        /// Counts the start and leaves the callback uncalled, so a started activity never reports
        /// its end.
        /// </summary>
        public void StartActivity(Action onCompleteCallback) => Starts++;
    }

    [Fact]
    public void A_second_activity_with_a_registered_id_is_refused_and_the_first_one_starts()
    {
        var log = new Log();
        var manager = new HelperManager(Manifest(), log);
        var first = new Activity(Shop);
        var second = new Activity(Shop);
        manager.RegisterActivity(first);
        manager.RegisterActivity(second);
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Error && l.Text == HelperManager.DuplicateActivityError(Shop));
        // The start is asked for by helper id: the manifest leads from Voze to Shop, and the
        // activity registered first under Shop runs.
        Assert.True(manager.StartActivity(Voze, () => { }));
        Assert.Equal((1, 0), (first.Starts, second.Starts));
    }

    [Fact]
    public void A_spawn_type_the_manifest_does_not_map_and_a_helper_without_a_pool_give_no_helper_and_say_why()
    {
        var log = new Log();
        var spawner = new HelperSpawner(Manifest(), [], [], log);
        Assert.Null(spawner.Spawn(new HelperSpawnType { name = "unknown" }));
        // This type is mapped, so the call gets past the id check and fails only for want of a
        // pool.
        Assert.Null(spawner.Spawn(ShopSpawn));
        Assert.Equal([HelperSpawner.NullIdError, HelperSpawner.NoFactoryError(Voze)], log.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Text));
    }
}
