using Brindlecove.UI;
using Engine.Runtime;

namespace _Wickerby.Scripts.Meta.DevPanel;

/// <summary>
/// The meta scene's small "Dev" button: closes the goals panel when it is open, else opens or closes the debug
/// form. The button steps aside while the form is open; the form's own close button brings it back.
/// </summary>
public sealed class UIDevButton : Component
{
    public UIFormDebug? form;
    public SceneObject? goalsPanelCanvas;

    public void OnButtonDown()
    {
        if (goalsPanelCanvas is { ActiveSelf: true })
        {
            goalsPanelCanvas.SetActive(false);
            return;
        }

        if (form is null)
            return;
        var open = !form.IsVisible();
        form.SetVisibility(open);
        SceneObject.SetActive(!open);
    }

    /// <summary>The debug form's "Goals panel" button: the form makes way for the panel.</summary>
    public void OpenGoalsPanel()
    {
        form?.SetVisibility(false);
        SceneObject.SetActive(true);
        goalsPanelCanvas?.SetActive(true);
    }
}
