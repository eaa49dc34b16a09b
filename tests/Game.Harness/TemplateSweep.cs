using _Wickerby.Scripts.Boot;
using _Wickerby.Scripts.Content;
using _Wickerby.Scripts.Core;
using _Wickerby.Scripts.Core.Level;
using _Wickerby.Scripts.Core.Player;
using Engine.Injection;

namespace Game.Harness;

/// <summary>
/// Every room template played by the bot as the only room of the room test's world, with the monsters, blocks
/// and helpers of a world that uses it and the hero's damage switched off through the safe-room rule, so the
/// sweep tests the rooms and not the bot's skill. A room ends
/// when its waves are cleared, the door opens and the hero is in the exit. The templates are the files
/// directly in content/rooms (those under rooms/test belong to no world), found at each run.
/// </summary>
public static class TemplateSweep
{
    /// <summary>No room may take longer than this: three simulated minutes.</summary>
    public const int MaxFrames = 3 * 60 * 60;

    /// <summary>A room may take at most this many times its template's median.</summary>
    public const int MedianFactor = 5;

    public const string SafeRoomRule = "safe-room";

    public static IReadOnlyList<string> Templates(string contentRoot) =>
        Directory.GetFiles(Path.Combine(contentRoot, "rooms"), "*.json").Select(Path.GetFileNameWithoutExtension).Order(StringComparer.Ordinal).ToList()!;

    /// <summary>The heroes a player can pick, in name order; seeds take turns with them.</summary>
    public static IReadOnlyList<string> Heroes(string contentRoot) =>
        Directory.GetFiles(Path.Combine(contentRoot, "core-heroes"), "*.json").Select(Path.GetFileNameWithoutExtension).Order(StringComparer.Ordinal).ToList()!;

    public static SweepResult Play(string contentRoot, string template, int seed, string hero)
    {
        using var h = new GameHarness { ContentRoot = contentRoot, Seed = seed };
        var game = h.Launch(startScene: NullCoreLauncher.SceneName);
        var roomTest = game.Content.RoomTest;
        roomTest.levelController = game.Content.Set.Get<RoomTemplate>(template);

        // The room meets the monsters, blocks and helpers of a world it is played in (seeds take turns
        // when several worlds use it), and the hero starts without the room test's extra perks: air and wall
        // jumps are perks a hero may not have.
        var worlds = Worlds(game.Content, roomTest.levelController);
        var played = "no world";
        if (worlds.Count > 0)
        {
            var world = worlds[seed / Heroes(contentRoot).Count % worlds.Count];
            played = $"{world.worldId?.name}'s monsters";
            roomTest.monsterManifest = world.monsterManifest;
            roomTest.tileActorManifest = world.tileActorManifest;
            roomTest.helperManifest = world.helperManifest;
        }

        roomTest.extraStartingPerks = [];
        var config = game.Contexts.Container.Resolve<CoreLaunchConfig>();
        NullCoreLauncher.Fill(config, roomTest, roomTest.coreData);
        config.playerCharacterConfiguration = game.Content.Set.Get<PlayerCharacterConfiguration>(hero);
        var bot = new Bot(h, seed);
        DiContainer? scene = null;
        LevelController? room = null;
        try
        {
            bot.PlayUntil("the run scene is built", () => (room = bot.CurrentRoom) is not null, 600);
            scene = (DiContainer)h.Runtime.Scenes.GetScene(SceneNames.Core)!.Context!;
            scene.Resolve<DamageManager>().SetPlayerRuleOverride(game.Content.Set.Get<PlayerRuleOverride>(SafeRoomRule));
            bot.PlayUntil("the room begins active play", () => room!.IsInActivePlay() || room.HasStartedEndOfLevel, 1200);
            var frames = bot.PlayUntil("the hero is in the room's exit", () => room!.HasEnteredExitZone, MaxFrames);
            return new SweepResult(template, seed, hero, frames, null);
        }
        catch (TimeoutException e)
        {
            var held = room is not null && scene is not null ? RoomHold.Describe(room, scene) : "no room was built";
            return new SweepResult(template, seed, hero, h.Sim.Frame, $"{template}, seed {seed}, {hero}, {played}: frame {h.Sim.Frame}: {e.Message}\n  {held}");
        }
    }

    /// <summary>The worlds whose room sets hold the template, in name order.</summary>
    public static List<WorldSettings> Worlds(GameContent content, RoomTemplate template) =>
        content.Set.All<WorldSettingsProvider>()
            .Where(w => w.worldSettings.roomCollections.Any(c => c is not null && c.levels.Any(l => l?.item == template)))
            .OrderBy(w => w.name, StringComparer.Ordinal)
            .Select(w => w.worldSettings)
            .ToList();

    /// <summary>
    /// Plays every template <paramref name="seeds"/> times (seeds 1 to N, heroes in turn), templates side by
    /// side on up to <paramref name="parallel"/> threads; each run has a runtime of its own.
    /// </summary>
    public static List<SweepResult> Run(string contentRoot, int seeds, int parallel)
    {
        var heroes = Heroes(contentRoot);
        var cases = Templates(contentRoot).SelectMany(t => Enumerable.Range(1, seeds).Select(s => (t, s))).ToList();
        var results = new SweepResult[cases.Count];
        Parallel.For(0, cases.Count, new ParallelOptions { MaxDegreeOfParallelism = parallel }, i =>
            results[i] = Play(contentRoot, cases[i].t, cases[i].s, heroes[cases[i].s % heroes.Count]));
        return [.. results];
    }

    /// <summary>Failures, and rooms that ended past <see cref="MedianFactor"/> times their template's median.</summary>
    public static List<string> Faults(IReadOnlyList<SweepResult> results)
    {
        var faults = results.Where(r => !r.Ended).Select(r => r.Failure!).ToList();
        foreach (var template in results.Where(r => r.Ended).GroupBy(r => r.Template))
        {
            var frames = template.Select(r => r.Frames).Order().ToList();
            var median = frames[frames.Count / 2];
            foreach (var slow in template.Where(r => r.Frames > MedianFactor * Math.Max(median, 60)))
                faults.Add($"{slow.Template}, seed {slow.Seed}, {slow.Hero}: took {slow.Frames} frames, past {MedianFactor} x the median {median}");
        }

        return faults;
    }
}
