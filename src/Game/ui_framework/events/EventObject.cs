using Engine.Runtime;
using Engine.UI;

namespace Brindlecove.UI.Events;

/// <summary>
/// Base of the components that wire a control to the framework without code: a click of the button on the
/// same object, or a change of its toggle, becomes one <see cref="OnEnabled"/> (true for a click, the new
/// value for a toggle). Listeners are attached at start-up and detached at tear-down, once each.
/// </summary>
[UITemplateItem(false)]
public class EventObject : Component
{
    public Button? button;
    public Toggle? toggle;
    public bool isSet;

    private readonly Action buttonClicked;
    private readonly Action<bool> toggleChanged;

    public EventObject()
    {
        buttonClicked = OnButtonClick;
        toggleChanged = OnToggleValueChanged;
    }

    public override void OnCreate() => Set();

    public override void OnDestroy() => Unset();

    public void Set()
    {
        if (isSet)
            return;
        button = GetComponent<Button>();
        toggle = GetComponent<Toggle>();
        button?.onClick.AddListener(buttonClicked);
        toggle?.onValueChanged.AddListener(toggleChanged);
        isSet = true;
    }

    public void Unset()
    {
        if (!isSet)
            return;
        button?.onClick.RemoveListener(buttonClicked);
        button = null;
        toggle?.onValueChanged.RemoveListener(toggleChanged);
        toggle = null;
        isSet = false;
    }

    /// <summary>The authoring tool's call when authored values change.</summary>
    public void OnValidate()
    {
        Unset();
        Set();
    }

    public virtual void OnButtonClick() => OnEnabled(true);

    public virtual void OnToggleValueChanged(bool isOn) => OnEnabled(isOn);

    public virtual void OnEnabled(bool isOn)
    {
    }
}
