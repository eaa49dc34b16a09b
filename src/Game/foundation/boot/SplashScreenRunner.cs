using Engine.Runtime;

namespace _Wickerby.Scripts.Boot;

/// <summary>A start button's target: shows <see cref="loading"/>, then loads the meta game.</summary>
public sealed class SplashScreenRunner : Component
{
    public SceneObject? loading;

    public void OnStartButtonPressed()
    {
        loading?.SetActive(true);
        SceneHelper.LoadMeta();
    }
}
