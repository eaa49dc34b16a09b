using Engine.Runtime;
using Engine.Runtime.Scenes;

namespace _Wickerby.Scripts.Boot;

/// <summary>Registers the game's scenes as builders on the runtime.</summary>
internal static class GameScenes
{
    public static void Register(OstrandGame game)
    {
        var scenes = game.Runtime.Scenes;
        scenes.Register(SceneNames.Boot, scene => BuildBoot(game, scene));
        scenes.Register(SceneNames.TermsOfUse, scene => Placeholder(game, scene, "Terms & Privacy", "Terms of use"));
        scenes.Register(SceneNames.KillSwitch, scene => Placeholder(game, scene, "Kill Switch", "This version is switched off"));
        scenes.Register(SceneNames.CoreLoader, scene => Placeholder(game, scene, "Core Scene Loader", "The run loader: the run itself comes in a later version."));
        scenes.Register(SceneNames.Core, scene => Placeholder(game, scene, "Core", "The run scene: rooms, hero and monsters come in a later version."));
        scenes.Register(SceneNames.Meta, scene => Placeholder(game, scene, "New Meta", "The meta game: its screens come in a later version."));
        scenes.Register(SceneNames.TestLevelPreLoad, scene => Placeholder(game, scene, "Test level", "Developer test level: start-up goes on to the run scene."));
    }

    private static void BuildBoot(OstrandGame game, Scene scene)
    {
        game.BuildScene(scene);
        var screen = game.Runtime.CreateObject("Boot Screen").AddComponent<PlaceholderScreen>();
        screen.title = "Ostrand";
        screen.subtitle = "Starting...";
    }

    private static void Placeholder(OstrandGame game, Scene scene, string title, string subtitle)
    {
        game.BuildScene(scene);
        var screen = game.Runtime.CreateObject(title).AddComponent<PlaceholderScreen>();
        screen.title = title;
        screen.subtitle = subtitle;
    }
}
