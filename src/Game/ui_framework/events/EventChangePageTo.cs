namespace Brindlecove.UI.Events;

/// <summary>Older single-purpose navigation: the same as a trigger with type Page, change ChangeTo, with one page.</summary>
public sealed class EventChangePageTo : EventObject
{
    public const string ObsoleteNotice = "This component has been marked as obsolete.\nUse EventObjectTrigger instead (Type: Page, Change: ChangeTo).";

    public UIPage? page;

    public override void OnEnabled(bool isOn)
    {
        if (isOn)
            EventActions.ChangePages([page]);
    }
}
