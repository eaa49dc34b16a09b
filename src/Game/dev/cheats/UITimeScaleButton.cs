using _Wickerby.Scripts.Core;
using Engine.Runtime;

/// <summary>A developer button that sets the game's time scale to <see cref="timeScale"/>, to watch a fight slowed or hurried.</summary>
public sealed class UITimeScaleButton : Component
{
    public float timeScale = 1f;

    private CheatManager? _cheatManager;

    public void Construct(CheatManager cheatManager) => _cheatManager = cheatManager;

    public void OnButtonDown() => _cheatManager?.SetTimeScale(timeScale);
}
