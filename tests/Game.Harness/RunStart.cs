using _Wickerby.Scripts.Boot;
using _Wickerby.Scripts.Core.Level;

namespace Game.Harness;

/// <summary>Gets a launched game into its run scene as a player would: terms accepted, the run loaded and shown.</summary>
public static class RunStart
{
    /// <summary>Launches with the terms already accepted and waits until routing has put the game in a scene of its own.</summary>
    public static void StartAccepted(GameHarness h)
    {
        h.Launch();
        h.RunUntil("the terms scene is shown", () => h.InScene(SceneNames.TermsOfUse), 5);
        h.Click(h.Button("Accept Button"));
        h.RunUntil("routing launches the tutorial", () => h.InScene(SceneNames.CoreLoader));
        h.RunUntil("the tutorial run is built", () => h.Runtime.Scenes.GetScene(SceneNames.Core) is not null);
    }

    /// <summary>Waits until the run scene has its rooms and the loading screen is gone; returns the rooms in order.</summary>
    public static List<LevelController> RunUntilRoomsBuilt(GameHarness h)
    {
        h.RunUntil("the run scene is loaded", () => h.Runtime.Scenes.GetScene(SceneNames.Core) is { } core && core.FindAll<LevelController>(true).Count > 0, 300);
        h.RunUntil("the loading screen is hidden", () => h.Runtime.Scenes.GetScene(SceneNames.CoreLoader)?.Find("Core Load Canvas") is { ActiveSelf: false }, 30);
        return h.Runtime.Scenes.GetScene(SceneNames.Core)!.FindAll<LevelController>(includeInactive: true);
    }
}
