using Brindlecove.UI.Management;

namespace Brindlecove.UI.Events;

/// <summary>Older single-purpose navigation: the same as a trigger with type PopBookmark.</summary>
public sealed class EventPopBookmark : EventObject
{
    public const string ObsoleteNotice = "This component has been marked as obsolete.\nUse EventObjectTrigger instead (Type: PopBookmark).";

    public override void OnEnabled(bool isOn)
    {
        if (isOn)
            UIActivityBookmark.Pop();
    }
}
