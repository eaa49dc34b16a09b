namespace Brindlecove.UI.Events;

/// <summary>Older single-purpose navigation: the same as a trigger with type Form, change ChangeTo.</summary>
public sealed class EventChangeFormTo : EventObject
{
    public const string ObsoleteNotice = "This component has been marked as obsolete.\nUse EventObjectTrigger instead (Type: Form, Change: ChangeTo).";

    public UIForm[] forms = [];
    public bool bookmark;

    public override void OnEnabled(bool isOn)
    {
        if (isOn)
            EventActions.ChangeForms(forms, bookmark);
    }
}
