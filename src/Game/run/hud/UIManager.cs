namespace Game.UI.Run;

/// <summary>The run's screens as the run's services reach them.</summary>
public sealed class UIManager(UIRestart uiRestart, UIInput uiInput)
{
    public void ShowRestartScreen() => uiRestart.Show();

    /// <summary>The defeat hides the touch controls (the room number and pause button join them, PENDING: run HUD).</summary>
    public void HideRunControls() => uiInput.SceneObject.SetActive(false);
}
