using Engine.Runtime.Scenes;

namespace _Wickerby.Scripts.Boot;

/// <summary>
/// The game's scenes as an injected service: what <see cref="SceneHelper"/> offers, on the scene manager
/// it is given instead of the ambient runtime. Loads take effect at the end of the frame.
/// </summary>
public sealed class SceneNavigator(SceneManager scenes)
{
    public void LoadCoreLoadScene() => scenes.LoadScene(SceneNames.CoreLoader);

    public void LoadMeta() => scenes.LoadScene(SceneNames.Meta);

    public void LoadCoreScene() => scenes.LoadScene(SceneNames.Core);

    public void LoadTermsOfUseScene() => scenes.LoadScene(SceneNames.TermsOfUse);

    public void LoadKillSwitch() => scenes.LoadScene(SceneNames.KillSwitch);

    public bool IsInBootScene() => IsCurrentScene(SceneNames.Boot);

    public bool IsInTermsOfUseScene() => IsCurrentScene(SceneNames.TermsOfUse);

    public bool IsPreLaunchTestLevel() => IsCurrentScene(SceneNames.TestLevelPreLoad);

    public bool IsCurrentScene(string sceneName) => string.Equals(scenes.ActiveSceneName, sceneName, StringComparison.Ordinal);
}
