using System.Diagnostics;
using _Wickerby.Scripts.Boot;
using _Wickerby.Scripts.Installer;
using _Wickerby.Scripts.Meta.Data;
using _Wickerby.Scripts.Meta.UI;
using Engine.Audio;
using Engine.Rendering;
using Engine.Runtime;
using Engine.Storage;

/// <summary>
/// The meta scene with the daily quests page shown, drawn every frame: first while the road counts up to 100
/// tokens and its bar fills (the intro, 5 s), then steady with only the time to the reset running. Prints the
/// median and p99 time and the bytes per frame of each phase, measured once the page's show has ended. Goals: in
/// the intro (a few seconds per showing; the bar's width lays the canvas out again each frame, each count pops its
/// label) p99 under 2 ms; steady p99 under 1 ms and under 8 bytes a frame (the time text is made once a second).
/// Exits with 1 when a goal is missed.
/// </summary>
internal static class DailyQuestsPageBench
{
    private const float Dt = 1f / 60f;
    private const int IntroFrames = 300;
    private const int SteadyFrames = 6_000;

    public static int Run()
    {
        var clock = new ManualClock(new DateTime(2026, 3, 14, 9, 30, 0), TimeSpan.FromHours(1));
        var store = new MemoryPreferenceStore();
        var state = new RawGameState { hasAcceptedTermsOfUse = true, selectedCharacterId = "Gus" };
        state.claimedMilestoneIds.Add("milestone_tutorial_complete");
        state.characters.Add(new RawCharacter("Gus", 0));
        state.items.Add(new RawItem("w2", 1, 0));
        state.equippedWeaponIndex = 0;
        state.walletEntries.Add(new RawWalletEntry("daily_quest_token", 100, null));
        RawGameState.Save(store, state);
        var runtime = new Runtime(clock, new HeadlessPlatform()) { App = new AppInfo { Version = "1.0.0" }, Preferences = store, Audio = new RecordingAudio() };
        var renderer = new NullRenderer();
        var data = Path.Combine(Path.GetTempPath(), "ostrand-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(data);
        try
        {
            OstrandGame.Start(runtime, new GameOptions { DataDirectory = data, StartScene = SceneNames.Meta, Seed = 7 });
            for (var i = 0; i < 120; i++)
                Step();
            var scene = runtime.Scenes.ActiveScene!;
            var page = scene.FindAll<UIPageDailyQuests>(includeInactive: true).Single();
            scene.FindAll<UIFormMeta>().Single().SetActivePage(page);
            for (var i = 0; i < 600 && (!page.IsVisible() || page.Transition is { IsRunning: true }); i++)
                Step();

            var intro = Measure(IntroFrames);
            var road = page.progressRoad!;
            var counted = road.totalTokensCount!.text;
            var steady = Measure(SteadyFrames);
            var introOk = intro.P99 < 2000;
            var ok = steady.P99 < 1000 && steady.Bytes < 8;
            Console.WriteLine($"daily quests page, intro ({IntroFrames} frames, count {counted}, bar {road.currentProgressbarCount:0}): median {intro.Median:0.0} us, p99 {intro.P99:0.0} us, {intro.Bytes:0.#} bytes per frame (goal p99 2 ms: {(introOk ? "met" : "NOT MET")})");
            Console.WriteLine($"daily quests page, steady ({SteadyFrames} frames): median {steady.Median:0.0} us, p99 {steady.P99:0.0} us, {steady.Bytes:0.##} bytes per frame (goals p99 1 ms, under 8 bytes: {(ok ? "met" : "NOT MET")})");
            return ok && introOk ? 0 : 1;
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }

        void Step()
        {
            clock.Advance(TimeSpan.FromSeconds(Dt));
            runtime.Step(Dt);
            runtime.Draw(renderer);
        }

        (double Median, double P99, double Bytes) Measure(int frames)
        {
            GC.Collect();
            var ticks = new long[frames];
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < frames; i++)
            {
                var start = Stopwatch.GetTimestamp();
                Step();
                ticks[i] = Stopwatch.GetTimestamp() - start;
            }

            var bytes = (double)(GC.GetAllocatedBytesForCurrentThread() - before) / frames;
            Array.Sort(ticks);
            return (Micro(ticks[frames / 2]), Micro(ticks[frames * 99 / 100]), bytes);
        }
    }

    private static double Micro(long ticks) => ticks * 1_000_000.0 / Stopwatch.Frequency;
}
