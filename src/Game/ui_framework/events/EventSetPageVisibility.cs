namespace Brindlecove.UI.Events;

/// <summary>Older single-purpose navigation: the same as a trigger with type Page, change SetVisibility.</summary>
public sealed class EventSetPageVisibility : EventObject
{
    public const string ObsoleteNotice = "This component has been marked as obsolete.\nUse EventObjectTrigger instead (Type: Page, Change: SetVisibility).";

    public UIPage[] pages = [];

    public override void OnEnabled(bool isOn) => EventActions.Toggle(pages);
}
