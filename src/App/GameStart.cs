using _Wickerby.Scripts.Boot;
using _Wickerby.Scripts.Installer;
using Engine.Runtime;

namespace App;

/// <summary>Where the game begins: creates the game on the runtime (content, compositions, scenes) and names its first scene.</summary>
public static class GameStart
{
    /// <summary>Registers every scene with <paramref name="runtime"/> and returns the name of the first one.</summary>
    public static string RegisterScenes(Runtime runtime, LaunchOptions options, string dataDirectory)
    {
        var game = OstrandGame.Create(runtime, new GameOptions
        {
            DataDirectory = dataDirectory,
            StartScene = options.Scene ?? "",
            Seed = options.Seed,
        });
        return game.FirstScene;
    }
}
