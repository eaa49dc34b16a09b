namespace Game.UI.Run;

/// <summary>The run's way to its revive-or-defeat screen.</summary>
public sealed class UIManager(UIRestart uiRestart)
{
    public void ShowRestartScreen() => uiRestart.Show();
}
