namespace Brindlecove.UI.Events;

/// <summary>Older single-purpose navigation: the same as a trigger with type Form, change SetVisibility.</summary>
public sealed class EventSetFormVisibility : EventObject
{
    public const string ObsoleteNotice = "This component has been marked as obsolete.\nUse EventObjectTrigger instead (Type: Form, Change: SetVisibility).";

    public UIForm[] forms = [];

    public override void OnEnabled(bool isOn) => EventActions.Toggle(forms);
}
