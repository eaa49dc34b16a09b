using Engine.Runtime;

namespace _Wickerby.Scripts.Boot;

/// <summary>
/// Loads and tests the game's scenes on the running runtime (<see cref="Runtime.Current"/>), for the few
/// callers that are not injected; injected classes take a <see cref="SceneNavigator"/>. Loads take effect
/// at the end of the frame.
/// </summary>
public static class SceneHelper
{
    public static void LoadCoreLoadScene() => Navigator.LoadCoreLoadScene();

    public static void LoadMeta() => Navigator.LoadMeta();

    public static void LoadCoreScene() => Navigator.LoadCoreScene();

    public static void LoadTermsOfUseScene() => Navigator.LoadTermsOfUseScene();

    public static void LoadKillSwitch() => Navigator.LoadKillSwitch();

    public static bool IsInBootScene() => Navigator.IsInBootScene();

    public static bool IsInTermsOfUseScene() => Navigator.IsInTermsOfUseScene();

    public static bool IsPreLaunchTestLevel() => Navigator.IsPreLaunchTestLevel();

    public static bool IsCurrentScene(string sceneName) => Navigator.IsCurrentScene(sceneName);

    private static SceneNavigator Navigator => new(Runtime.Current.Scenes);
}
