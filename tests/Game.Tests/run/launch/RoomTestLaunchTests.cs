/*
 * Covers the launch of a single test room from its provider to the built scene.
 * NullCoreLauncher.Fill turns a provider into world settings, which two tests check without a
 * running game. Another starts the harness on the room test scene and inspects the rooms that
 * result, and the last one breaks a copy of the content to show that loading refuses a starting
 * perk missing from the perk table.
 */
using _Wickerby.Scripts.Boot;
using _Wickerby.Scripts.Core;
using _Wickerby.Scripts.Core.Data.Difficulty;
using _Wickerby.Scripts.Core.Level;
using Engine.Content;
using Game.Tests.foundation.content;
using Game.Tests.Support;
using _Wickerby.Scripts.Content;

namespace Game.Tests.run.launch;

public class RoomTestLaunchTests
{
    /// <summary>
    /// Three settings over 29 rooms get 29 / 3 = 9 rooms each, and the last also takes the 2 left
    /// over, giving 9, 9, 11. Single mode uses only the first setting however many there are. Forty
    /// settings raise the room count to 40, one room each; that case returns early, so its two
    /// arrays are not compared.
    /// </summary>
    [Theory]
    [InlineData(TestDifficultyMode.Single, 1, new[] { 29 }, new[] { 0 })]
    [InlineData(TestDifficultyMode.Single, 3, new[] { 29 }, new[] { 0 })]
    [InlineData(TestDifficultyMode.Multiple, 3, new[] { 9, 9, 11 }, new[] { 0, 1, 2 })]
    [InlineData(TestDifficultyMode.Multiple, 1, new[] { 29 }, new[] { 0 })]
    [InlineData(TestDifficultyMode.Multiple, 40, new[] { 1 }, new int[0])]
    public void The_test_world_spreads_its_difficulty_settings_over_its_rooms(TestDifficultyMode mode, int settings, int[] runLengths, int[] runSettings)
    {
        var room = new RoomTemplate { name = "room" };
        var difficulties = Enumerable.Range(0, settings).Select(i => new DifficultySetting { name = "d" + i }).ToArray();
        var provider = new TestLevelProvider { name = "test", levelController = room, testDifficultyMode = mode, difficultySettings = difficulties };
        var config = new CoreLaunchConfig();
        NullCoreLauncher.Fill(config, provider, null);

        var world = config.worldSettings!;
        Assert.Equal(CoreLaunchMode.LevelEditor, config.LaunchMode);
        Assert.Equal(1f, world.difficultyMultiplier);
        Assert.Null(world.worldId);
        // Unrolls the collections into one entry per room, holding the index of that room's
        // setting, so that room counts and order can be checked together.
        var perRoom = world.roomCollections.SelectMany(c => Enumerable.Repeat(Array.IndexOf(difficulties, c.difficultySetting), c.numberOfLevelsToTake)).ToList();
        Assert.Equal(Math.Max(29, settings == 40 ? 40 : 29), perRoom.Count);
        Assert.All(world.roomCollections, c => Assert.Equal((room, 1f, false), (c.levels.Single().item, c.levels[0].weight, c.levels[0].consumable)));
        if (settings == 40)
        {
            Assert.Equal(Enumerable.Range(0, 40), perRoom);
            return;
        }

        // Groups come out in order of first appearance, so the pairs of setting index and room
        // count must also match the expected order.
        var runs = perRoom.GroupBy(i => i).Select(g => (g.Key, g.Count())).ToList();
        Assert.Equal(runSettings.Zip(runLengths), runs);
    }

    [Fact]
    public void A_test_provider_without_difficulty_settings_is_refused_with_a_clear_message()
    {
        // The provider has a room and a mode but no settings, so the refusal can only concern the
        // difficulties.
        var provider = new TestLevelProvider { levelController = new RoomTemplate(), testDifficultyMode = TestDifficultyMode.Multiple };
        var e = Assert.Throws<InvalidOperationException>(() => NullCoreLauncher.Fill(new CoreLaunchConfig(), provider, null));
        Assert.Equal(NullCoreLauncher.NoDifficultyMessage, e.Message);
    }

    [Fact]
    public void The_room_test_scene_opens_the_run_scene_directly_with_twenty_nine_copies_of_its_room()
    {
        using var h = new GameHarness();
        h.Launch(startScene: NullCoreLauncher.SceneName);
        h.RunUntil("the run scene is built", () => h.Runtime.Scenes.GetScene(SceneNames.Core) is not null, 10);
        // The loader scene must be absent, which shows that the run scene was opened without
        // passing through it.
        Assert.Null(h.Runtime.Scenes.GetScene(SceneNames.CoreLoader));
        // Inactive rooms are included so that the count covers the whole run and not just the
        // rooms switched on at this moment.
        var rooms = h.Runtime.Scenes.GetScene(SceneNames.Core)!.FindAll<LevelController>(includeInactive: true);
        var provider = h.Game.Content.RoomTest;
        Assert.Equal(29, rooms.Count);
        Assert.All(rooms, r => Assert.Equal(provider.levelController.name, r.LevelName));
        // Rooms 0, 9 and 18 are the first of each run in the 9, 9, 11 split, and room 17 is the
        // last of the second run, so a boundary moved by one room would fail here.
        Assert.Equal(["easy", "normal", "hard"], new[] { 0, 9, 18 }.Select(i => rooms[i].GetDifficulty()!.Setting.name));
        Assert.Equal("normal", rooms[17].GetDifficulty()!.Setting.name);
        Assert.Same(provider.background, rooms[0].BackgroundTemplate);
        Assert.Equal(CoreLaunchMode.LevelEditor, h.Boot<CoreLaunchConfig>().LaunchMode);
    }

    [Fact]
    public void A_starting_perk_of_the_room_test_that_its_perk_table_lacks_stops_the_load()
    {
        using var content = new ContentCopy();
        // The edit touches only the copy. It removes the perk from the table, yet the error is
        // expected against the launch file that still refers to it.
        content.Edit("perk-tables/catalogue.json", json =>
        {
            var providers = json["perkProviders"]!.AsArray();
            providers.Remove(providers.First(p => (string?)p == "run/chain-shot"));
        });
        var e = Assert.Throws<ContentException>(() => GameContent.Load(content.Root));
        Assert.Contains(e.Errors, error => error.File == "launch/room-test.json" && error.Field == "extraStartingPerks[2]" && error.Message.Contains("\"run/chain-shot\" is not in the core data's perk table", StringComparison.Ordinal));
    }
}
