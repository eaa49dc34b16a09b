using _Wickerby.Scripts.Boot;
using Engine.Runtime;

namespace _Wickerby.Scripts.Core;

/// <summary>Starts a room test through the start-up: loads "test-level-pre-launch", from which routing goes on to the run scene.</summary>
public sealed class LevelTestLauncher : Component
{
    public override void OnStart() => Runtime.Scenes.LoadScene(SceneNames.TestLevelPreLoad);
}
