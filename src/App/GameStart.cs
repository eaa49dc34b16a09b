using _Wickerby.Scripts.Boot;
using _Wickerby.Scripts.Installer;
using _Wickerby.Scripts.Services.Analytics;
using Engine.Runtime;

namespace App;

/// <summary>Where the game begins: creates the game on the runtime (content, compositions, scenes) and names its first scene.</summary>
public static class GameStart
{
    /// <summary>Registers every scene with <paramref name="runtime"/> and returns the name of the first one.</summary>
    public static string RegisterScenes(Runtime runtime, LaunchOptions options, string dataDirectory) =>
        Create(runtime, options, dataDirectory).FirstScene;

    /// <summary>Creates the game on <paramref name="runtime"/>, its scenes registered; <see cref="OstrandGame.FirstScene"/> names where it begins.</summary>
    public static OstrandGame Create(Runtime runtime, LaunchOptions options, string dataDirectory) =>
        OstrandGame.Create(runtime, new GameOptions
        {
            DataDirectory = dataDirectory,
            StartScene = options.Scene ?? "",
            Seed = options.Seed,
            Dev = options.Dev,
        });

    /// <summary>
    /// Waits for the work the game's start-up runs off the main thread (the analytics back end's check, which
    /// the boot waits for), so the frame on which the boot moves on is the same on every machine. A replay
    /// calls it before each frame; without it a script's presses could land before their screen is there.
    /// </summary>
    public static void SettleBackgroundWork(OstrandGame game) =>
        game.Contexts.Boot?.TryResolve<LocalAnalyticsClient>()?.DependencyCheck?.Wait();

    /// <summary>Writes what analytics has buffered to analytics.jsonl; the host calls it when the loop ends.</summary>
    public static void FlushAnalytics(OstrandGame game) =>
        game.Contexts.Boot?.TryResolve<LocalAnalyticsClient>()?.Flush();
}
