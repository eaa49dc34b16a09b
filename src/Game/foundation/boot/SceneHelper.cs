using Engine.Runtime;

namespace _Wickerby.Scripts.Boot;

/// <summary>Loads and tests the game's scenes on the running runtime. Loads take effect at the end of the frame.</summary>
public static class SceneHelper
{
    public static void LoadCoreLoadScene() => Load(SceneNames.CoreLoader);

    public static void LoadMeta() => Load(SceneNames.Meta);

    public static void LoadCoreScene() => Load(SceneNames.Core);

    public static void LoadTermsOfUseScene() => Load(SceneNames.TermsOfUse);

    public static void LoadKillSwitch() => Load(SceneNames.KillSwitch);

    public static bool IsInBootScene() => IsCurrentScene(SceneNames.Boot);

    public static bool IsInTermsOfUseScene() => IsCurrentScene(SceneNames.TermsOfUse);

    public static bool IsPreLaunchTestLevel() => IsCurrentScene(SceneNames.TestLevelPreLoad);

    public static bool IsCurrentScene(string sceneName) =>
        string.Equals(Runtime.Current.Scenes.ActiveSceneName, sceneName, StringComparison.Ordinal);

    private static void Load(string sceneName) => Runtime.Current.Scenes.LoadScene(sceneName);
}
