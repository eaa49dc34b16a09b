/*
 * Replays a recorded input file through the app's headless loop and reads back the analytics file
 * the game wrote, one JSON object per line. The run needs its order kept: options are parsed, the
 * game is created on a temporary folder, the loop runs, and analytics are flushed before the file
 * is opened.
 */
using System.Text.Json;
using _Wickerby.Scripts.Services.Analytics;
using App;
using Engine.Input;
using Engine.Runtime;
using Engine.Storage;

namespace Game.Tests.App;

public class AnalyticsReplayTests
{
    private static readonly string AcceptTerms = Path.GetFullPath(Path.Combine(Game.Harness.FixtureContent.Root, "..", "app", "accept-terms.input.json"));

    [Fact]
    public void A_headless_replay_into_the_first_run_leaves_its_screens_and_events_in_analytics_jsonl_in_order()
    {
        var dir = Path.Combine(Path.GetTempPath(), "ostrand-replay-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            // The empty preference store makes this a first run, so the terms must be the first
            // screen logged.
            var runtime = new Runtime(new ManualClock(new DateTime(2026, 3, 14, 9, 30, 0), TimeSpan.FromHours(1))) { Preferences = new MemoryPreferenceStore() };
            Assert.True(CommandLine.TryParse(["--headless", "--frames", "700", "--seed", "5", "--input", AcceptTerms], out var options, out _));
            var game = GameStart.Create(runtime, options, dir);

            var exit = new HeadlessLoop(runtime, options, ScriptedInputFile.Load(options.InputPath!), () => GameStart.SettleBackgroundWork(game)).Run(game.FirstScene);
            GameStart.FlushAnalytics(game);

            Assert.Equal(0, exit);
            var lines = File.ReadAllLines(Path.Combine(dir, AnalyticsFileWriter.FileName)).Select(l => JsonDocument.Parse(l).RootElement).ToList();
            var seen = lines.Select(l => $"{l.GetProperty("kind").GetString()} {l.GetProperty("name").GetString()}").ToList();
            // Later lines may follow; only the first four and their order are fixed here.
            Assert.Equal(["screen TermsOfUse", "screen CoreLoadScreen", "screen CoreMain", "event room_start"], seen.Take(4));
            // Parameters are an array read by index, so the checks below fix each one's position
            // as well as its name and value.
            var room = lines[3].GetProperty("parameters");
            Assert.Equal(("room_number", 1L), (room[2].GetProperty("name").GetString(), room[2].GetProperty("value").GetInt64()));
            Assert.Equal(("global_run_count", 1L), (room[4].GetProperty("name").GetString(), room[4].GetProperty("value").GetInt64()));
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}
