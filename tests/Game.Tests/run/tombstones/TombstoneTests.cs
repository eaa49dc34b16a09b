/*
 * Follows a tombstone from a defeat, through the stored player data, into the next run, and checks
 * the pool sizes and content rules around it. The room tests set up the launch config before the
 * run starts, because world and equipped kind must be known by then. The pool test needs no room
 * and calls the installer's size calculation directly with data built by hand. The last test loads
 * an altered copy of the content and expects the load to fail.
 */
using _Wickerby.Data.Id;
using _Wickerby.Scripts.Boot;
using _Wickerby.Scripts.Core;
using _Wickerby.Scripts.Core.Tombstone;
using _Wickerby.Scripts.Meta.Managers;
using Engine.Diagnostics;
using Game.Tests.Support;

namespace Game.Tests.run.tombstones;

/// <summary>
/// Tombstones: a defeat with one equipped stores its kind and the hero's cell under the world and the room,
/// and the next run of that world shows the stone there; pools are sized from the stored records; a kind
/// the game no longer has is skipped with a warning.
/// </summary>
public class TombstoneTests
{
    /// <summary>
    /// Returns an action for HeroRoom to run before the run starts. A null short id means that no
    /// tombstone is equipped.
    /// </summary>
    private static Action<OstrandGame> World1WithTombstone(string? shortId) => game =>
    {
        var config = game.Contexts.Container.Resolve<CoreLaunchConfig>();
        config.worldSettings!.worldId = game.Content.Set.Get<WorldId>("world1");
        config.tombstoneShortId = shortId;
    };

    /// <summary>
    /// Only active stones count, so one that sits unused in a pool is not taken for a stone on
    /// show.
    /// </summary>
    private static List<MonoTombstone> Stones(HeroRoom room) =>
        room.H.Runtime.Scenes.GetScene(SceneNames.Core)!.FindAll<MonoTombstone>().Where(s => s.SceneObject.ActiveSelf).ToList();

    [Fact]
    public void A_defeat_with_a_tombstone_equipped_stores_it_and_the_next_run_of_the_world_shows_it_in_that_room()
    {
        // The store is the only thing the two rooms share, so whatever the second one shows must
        // have been saved by the first.
        var store = new Engine.Storage.MemoryPreferenceStore();
        Engine.Mathematics.Vector3Int cell;
        using (var first = new HeroRoom(beforeTheRun: World1WithTombstone("t2"), store: store))
        {
            Assert.Empty(Stones(first));
            // Taken before the defeat, as the cell that the record and the second room's stone are
            // both compared with.
            cell = first.Pmc.GetTilePosition();
            first.Container.Resolve<Game.UI.Run.UIRestart>().HandlePlayerDefeat();
            // Records are kept under "world_1", while the content id of the same world is
            // "world1".
            var stored = first.H.Game.Contexts.Container.Resolve<IPlayerDataService>().GetTombstoneDataForLevelInWorld(first.Room.levelName, "world_1");
            var record = Assert.Single(stored!.tombstoneData);
            Assert.Equal("t2", record.tombstoneIdentifier);
            Assert.Equal((cell.X, cell.Y, cell.Z), (record.tilePosition.x, record.tilePosition.y, record.tilePosition.z));
        }

        // Nothing is equipped this time, so the stone found here can only come from the stored
        // record.
        using var second = new HeroRoom(beforeTheRun: World1WithTombstone(null), store: store);
        var stone = Assert.Single(Stones(second));
        Assert.Equal(second.Room.Grid!.GetCellCenterWorld(cell), stone.Transform.Position);
        Assert.Single(second.Container.Resolve<MonoTombstoneRegistry>().Items);
    }

    [Fact]
    public void No_tombstone_equipped_or_no_world_id_stores_nothing()
    {
        using var room = new HeroRoom(beforeTheRun: World1WithTombstone(null));
        var manager = room.Container.Resolve<TombstoneManager>();
        manager.SaveTombstoneLocation();
        var data = room.H.Game.Contexts.Container.Resolve<IPlayerDataService>();
        Assert.Null(data.GetTombstoneDataForWorld("world_1"));

        // The opposite half: a kind is equipped but no world id is set. Saving must then do
        // nothing, and do so without logging an error.
        using var nowhere = new HeroRoom(beforeTheRun: game => game.Contexts.Container.Resolve<CoreLaunchConfig>().tombstoneShortId = "t1");
        nowhere.Container.Resolve<TombstoneManager>().SaveTombstoneLocation();
        Assert.Null(nowhere.H.Game.Contexts.Container.Resolve<IPlayerDataService>().GetTombstoneDataForWorld("world_1"));
        Assert.DoesNotContain(nowhere.H.Runtime.Log.Lines, l => l.Level == LogLevel.Error);
    }

    private static RawTombstoneLevelData Room(string name, params string[] stones)
    {
        var room = new RawTombstoneLevelData(name);
        // The stones share one cell, because the pool sizes depend only on how many of a kind a
        // room holds.
        room.tombstoneData.AddRange(stones.Select(s => new RawTombstoneData(s, new RawTilePosition(1, 2, 0))));
        return room;
    }

    /// <summary>Each case: the equipped kind, the stored rooms ("room:kind,kind"), the pools as kind=size, the warnings.</summary>
    [Theory]
    [InlineData("", "a:t1,t1", "t1=2", 0)]
    [InlineData("", "a:t1 b:t1", "t1=1", 0)]
    [InlineData("t3", "a:t1,t2,t1 b:t2,t2,t2", "t3=1 t1=2 t2=3", 0)]
    [InlineData("t1", "a:gone,t1,t1", "t1=2", 1)]
    [InlineData("gone", "", "", 1)]
    public void Each_kinds_pool_holds_the_most_stones_any_one_room_stored_and_the_equipped_kind_has_one(string equipped, string rooms, string pools, int warnings)
    {
        var ids = new[] { "t1", "t2", "t3" }.ToDictionary(s => s, s => new TombstoneId { name = s, shortId = s });
        var collection = new TombstoneConfigurationCollection { items = [.. ids.Values.Select(id => new TombstoneConfiguration { id = id, tombstoneTemplate = new MonoTombstoneTemplate() })] };
        var stored = new RawWorldTombstoneData("w");
        // Dropping empty entries makes "" mean no rooms; otherwise the empty piece would have no
        // part after the colon and the indexing below would throw.
        foreach (var room in rooms.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            stored.levelDatas.Add(Room(room.Split(':')[0], room.Split(':')[1].Split(',')));
        var log = new Log();
        // A pool needs the largest count in any one room, not the sum, as only one room's stones
        // are needed at a time. In the third case t1 appears twice in room a, and t2 once in a and
        // three times in b, giving 2 and 3; t3 is only equipped and gets 1. An equipped kind that
        // is also stored adds nothing: t1 stays at 2 in the fourth case.
        var sizes = TombstoneInstaller.PoolSizes(collection, equipped, stored, log);
        // The joined text also fixes the order, with the equipped kind in front.
        Assert.Equal(pools, string.Join(" ", sizes.Select(s => s.Id.ShortId + "=" + s.Count)));
        Assert.Equal(warnings, log.Lines.Count(l => l.Level == LogLevel.Warning && l.Text.Contains("gone", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_tombstone_item_without_its_configuration_stops_the_load()
    {
        using var content = new Game.Tests.foundation.content.ContentCopy();
        // Leaves t3 out of the collection while its item file remains, so the item points at a
        // kind without a configuration. The error must name the item's file and field.
        File.WriteAllText(Path.Combine(content.Root, "tombstones/tombstone-collection.json"), """{ "items": ["t1", "t2"] }""");
        var e = Assert.Throws<Engine.Content.ContentException>(() => _Wickerby.Scripts.Content.GameContent.Load(content.Root));
        Assert.Contains(e.Errors, error => error.File == "items/t3.json" && error.Field == "itemId" && error.Message.Contains("no configuration", StringComparison.Ordinal));
    }
}
