using App.Demo;
using Engine.Runtime;

namespace App;

/// <summary>
/// Where the game begins: registers the scenes and names the one to start in. The game's boot scene is not
/// built yet, so this registers the front end's demo scene; once the boot scene exists, register the game's
/// scenes here instead and return the boot scene's name (the demo can then go).
/// </summary>
public static class GameStart
{
    /// <summary>Registers every scene with <paramref name="runtime"/> and returns the name of the first one.</summary>
    public static string RegisterScenes(Runtime runtime, LaunchOptions options)
    {
        // The runtime has no random generator yet; when it has one, seed it from options.Seed here.
        if (options.Seed is { } seed)
            runtime.Log.Info($"Seed {seed} noted; nothing random uses it yet.");

        DemoScene.Register(runtime);
        return DemoScene.Name;
    }
}
