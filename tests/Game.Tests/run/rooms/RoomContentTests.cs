/*
 * Checks the room content of the game, both as shipped and with mistakes put into it. Two tests
 * load the real content, instantiate each room template in a bare runtime and compare the built
 * level with the layout and waves it came from. The others go through LoadWith, which copies the
 * content to a temporary folder, lets the test change one JSON file and returns the
 * ContentException of the load. Those tests then look for an error with the expected file, field
 * and message, so a renamed field or reworded message shows up here.
 */
using _Wickerby.Scripts.Content;
using _Wickerby.Scripts.Core;
using _Wickerby.Scripts.Core.Level;
using _Wickerby.Scripts.LevelEditor;
using Engine.Content;
using Engine.Mathematics;
using Engine.Runtime;

namespace Game.Tests.run.rooms;

public class RoomContentTests
{
    [Fact]
    public void Every_room_of_the_content_builds_with_its_markers_tiles_and_colliders_and_the_worlds_give_thirty_rooms()
    {
        var content = GameContent.Load(GameContent.FindRoot());
        var rooms = content.Set.All<RoomTemplate>();
        Assert.True(rooms.Count >= 14, $"{rooms.Count} rooms");
        // With RethrowExceptions set, an exception inside a room's own scripts is meant to reach
        // the test rather than end as a log line.
        var runtime = new Runtime { RethrowExceptions = true };
        Engine.Physics.PhysicsWorld.Install(runtime, content.PhysicsLayers.BuildMatrix());
        runtime.Scenes.Register("Rooms", _ => { });
        runtime.Scenes.LoadSceneNow("Rooms");
        var used = new HashSet<string>();
        foreach (var room in rooms)
        {
            var level = runtime.Instantiate(room.Template).GetComponent<LevelController>()!;
            var layout = room.Layout;
            Assert.InRange(layout.Width, 24, 40);
            Assert.InRange(layout.Height, 12, 20);
            var map = level.tileManager!.TileMap;
            // The start cell itself must be empty and the cell at Y - 1 filled. Layout y grows
            // upwards, while rows in the files are counted from the top, where rows[0] is the top
            // row.
            Assert.Null(map.GetTile(new Vector3Int(layout.HeroStart.X, layout.HeroStart.Y)));
            Assert.True(map.HasTile(new Vector3Int(layout.HeroStart.X, layout.HeroStart.Y - 1)), $"{room.name}: the hero starts standing on ground");
            Assert.True(map.HasTile(new Vector3Int(layout.Exit.X, layout.Exit.Y - 1)), $"{room.name}: the exit stands on ground");
            Assert.True(map.GetComponent<Engine.Tiles.TileMapCollider>()!.BoxCount > 0);
            for (var x = 0; x < layout.Width; x++)
            {
                for (var y = 0; y < layout.Height; y++)
                {
                    // Cells without a placed object, or whose object has no TileBlock, are passed
                    // over. The set gathers shape names over all rooms, so a shape needs to occur
                    // in just one of them.
                    if (map.GetPlacedObject(new Vector3Int(x, y))?.GetComponent<TileBlock>() is { } block)
                        used.Add(block.shape.name);
                }
            }
        }

        // Every piece of the tile set is chosen somewhere: blocks, edges, corners, bridges and branches.
        Assert.Equal(content.Set.All<TileShape>().Select(s => s.name).Order(), used.Order());
        // The thirty is the sum over a world's collections, so raising what one set gives means
        // lowering another.
        Assert.All(content.Set.All<WorldSettingsProvider>(), w => Assert.Equal(30, w.worldSettings.roomCollections.Sum(c => c.RoomsGiven)));
    }

    [Theory]
    [InlineData("rooms/first-steps.json", 3, 5, "x", "rows[3]", "row 3, column 5: symbol 'x' is not in the legend")]
    [InlineData("rooms/first-steps.json", 10, 4, "S", "rows", "exactly one hero start; this one has 2")]
    [InlineData("rooms/tower.json", 4, -1, "", "rows[4]", "row 4 is 25 columns wide, the first row 26")]
    public void A_broken_room_file_names_the_file_row_and_column(string file, int row, int column, string symbol, string field, string message)
    {
        // A column below zero means "drop the last character", which turns row 4 of the tower from
        // 26 into 25 columns. Otherwise one character is replaced and the width stays: row 3,
        // column 5 becomes text[..5] + "x" + text[6..].
        var error = LoadWith(file, json =>
        {
            var rows = json["rows"]!.AsArray();
            var text = (string)rows[row]!;
            rows[row] = column < 0 ? text[..^1] : text[..column] + symbol + text[(column + 1)..];
        });
        // Contains lets the same edit cause further errors; only the named one has to be among
        // them.
        Assert.Contains(error.Errors, e => e.File == file && e.Field == field && e.Message.Contains(message));
    }

    [Theory]
    [InlineData("wave", "legend[5].wave", "names wave 3; the room has 1 waves")]
    [InlineData("type", "legend[7].spawnType", "needs a spawn type")]
    [InlineData("self", "waves[0].blockingWaves[0]", "wave 0 cannot wait for itself")]
    [InlineData("skip", "waves[0].skipSpawnDelayIfTheseAreComplete[0]", "wave 4 does not exist")]
    [InlineData("delay", "waves[0].spawnDelayInSeconds", "must be 0 or above")]
    [InlineData("helper", "legend[8].helper", "names helper group 0; the room has 0")]
    [InlineData("top", "rows[0]", "row 0, column 3: a monster spawn cannot be on the top row")]
    public void A_broken_wave_or_spawn_of_a_room_file_is_named(string change, string field, string message)
    {
        var error = LoadWith("rooms/first-steps.json", json =>
        {
            // The first wave is fetched before the switch, so the file must keep at least one wave
            // for every case, including those that only touch the legend or the rows.
            var wave = json["waves"]!.AsArray()[0]!.AsObject();
            var legend = json["legend"]!.AsArray();
            switch (change)
            {
                case "wave":
                    // Wave numbers count from zero. The room has one wave, so 0 is the only valid
                    // number and 3 is refused.
                    legend[5]!["wave"] = 3;
                    break;
                case "type":
                    legend[7]!.AsObject().Remove("spawnType");
                    break;
                case "self":
                    // The argument is an element, not a capacity: the array becomes [0], which
                    // makes wave 0 wait for itself and gives the error its index blockingWaves[0].
                    wave["blockingWaves"] = new System.Text.Json.Nodes.JsonArray(0);
                    break;
                case "skip":
                    wave["skipSpawnDelayIfTheseAreComplete"] = new System.Text.Json.Nodes.JsonArray(4);
                    break;
                case "delay":
                    wave["spawnDelayInSeconds"] = -1;
                    break;
                case "helper":
                    // The entry is appended and the expected field is legend[8], so the file's
                    // legend must have exactly eight entries. Adding a symbol to that file moves
                    // this index, and an insertion in the middle can also move legend[5] and
                    // legend[7].
                    legend.Add(System.Text.Json.Nodes.JsonNode.Parse("""{"symbol": "H", "marker": "HelperSpawn", "helper": 0, "helperSpawnType": null}"""));
                    break;
                case "top":
                    var rows = json["rows"]!.AsArray();
                    var text = (string)rows[0]!;
                    // Column 3 is swapped for the symbol of a monster spawn that the legend
                    // already knows, keeping the row's width, so the complaint is about the place
                    // and not the symbol.
                    rows[0] = text[..3] + "c" + text[4..];
                    break;
            }
        });
        Assert.Contains(error.Errors, e => e.File == "rooms/first-steps.json" && e.Field == field && e.Message.Contains(message));
    }

    [Fact]
    public void Every_room_of_the_content_has_its_waves_and_spawn_points_built_and_every_world_maps_every_spawn_type_its_rooms_place()
    {
        var content = GameContent.Load(GameContent.FindRoot());
        var runtime = new Runtime { RethrowExceptions = true };
        Engine.Physics.PhysicsWorld.Install(runtime, content.PhysicsLayers.BuildMatrix());
        runtime.Scenes.Register("Rooms", _ => { });
        runtime.Scenes.LoadSceneNow("Rooms");
        foreach (var room in content.Set.All<RoomTemplate>())
        {
            var level = runtime.Instantiate(room.Template).GetComponent<LevelController>()!;
            Assert.Equal(room.waves.Length, level.WaveControllers.Count);
            // The layout's spawns are counted against the spawn points built into the level, so
            // one lost or doubled while building makes the numbers differ.
            Assert.Equal(room.Layout.MonsterSpawns.Count, level.CountTotalNumberOfMonsterSpawnPoints());
            Assert.True(level.CountTotalNumberOfMonsterSpawnPoints() > 0, room.name);
            Assert.NotNull(level._cameraBounds);
        }

        foreach (var world in content.Set.All<WorldSettingsProvider>())
        {
            var manifest = world.worldSettings.monsterManifest!;
            // Collections are flattened to rooms, rooms to spawns and spawns to their types;
            // Distinct then leaves one manifest lookup for each type.
            var placed = world.worldSettings.roomCollections.SelectMany(c => c.levels).SelectMany(l => l.item.Layout.MonsterSpawns).Select(s => s.Entry.spawnType).Distinct();
            Assert.All(placed, t => Assert.NotNull(manifest.GetBySpawnType(t)));
            Assert.All(world.worldSettings.coreData!.monsterData!.monsterList.monsters, m => Assert.NotNull(m.monsterId));
        }

        // A monster template added without an entry in the default list makes these two counts
        // differ.
        Assert.Equal(content.Set.Get<_Wickerby.Scripts.Core.Enemy.MonsterList>("default").monsters.Length, content.Set.All<_Wickerby.Scripts.Core.Enemy.MonsterTemplate>().Count);
    }

    [Fact]
    public void A_world_whose_sets_do_not_give_thirty_rooms_or_can_run_dry_stops_the_load()
    {
        // Both mistakes go into one edit: taking six rooms brings the world from thirty to 31, and
        // making each entry consumable lets the set run dry. Finding both errors in one exception
        // also shows that the load collects errors instead of stopping at the first. They are
        // reported against the world file, not the edited set.
        var error = LoadWith("room-sets/world1/outskirts.json", json =>
        {
            json["numberOfLevelsToTake"] = 6;
            foreach (var entry in json["levels"]!.AsArray())
                entry!["consumable"] = true;
        });
        Assert.Contains(error.Errors, e => e.File == "worlds/world1.json" && e.Field == "worldSettings.roomCollections" && e.Message.Contains("give 31 rooms"));
        Assert.Contains(error.Errors, e => e.File == "worlds/world1.json" && e.Field == "worldSettings.roomCollections[0]" && e.Message.Contains("can run out of rooms"));
    }

    /// <summary>
    /// Returns the exception of loading a changed copy of the content, and fails the test if the
    /// load succeeds. The file is given relative to the content root, and its top level must be a
    /// JSON object.
    /// </summary>
    private static ContentException LoadWith(string file, Action<System.Text.Json.Nodes.JsonObject> change)
    {
        var source = GameContent.FindRoot();
        // A new GUID gives each call its own folder, so tests running side by side do not share
        // files and File.Copy, which refuses to overwrite, finds no earlier target.
        var root = Path.Combine(Path.GetTempPath(), "ostrand-rooms-" + Guid.NewGuid().ToString("N"));
        foreach (var path in Directory.GetFiles(source, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(root, Path.GetRelativePath(source, path));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(path, target);
        }

        try
        {
            var json = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(Path.Combine(root, file)))!.AsObject();
            change(json);
            File.WriteAllText(Path.Combine(root, file), json.ToJsonString());
            return Assert.Throws<ContentException>(() => GameContent.Load(root));
        }
        finally
        {
            // Runs whether the load threw as expected or the assertion failed, so the copy does
            // not stay behind.
            Directory.Delete(root, recursive: true);
        }
    }
}
