using Brindlecove.UI.Management;

namespace Brindlecove.UI.Events;

/// <summary>
/// The navigation of a control: switch forms, switch pages, or go back in the history. A change of kind
/// <see cref="EChangeType.ChangeTo"/> acts only when on (a click, a toggle switched on); a
/// <see cref="EChangeType.SetVisibility"/> change toggles each target on every click or toggle change.
/// </summary>
public class EventObjectTrigger : EventObject
{
    public EType type;
    public EChangeType changeType;
    public UIForm[] forms = [];
    public UIPage[] pages = [];
    public bool bookmark;

    public enum EType : byte
    {
        Form = 0,
        Page = 1,
        PopBookmark = 2,
    }

    public enum EChangeType : byte
    {
        ChangeTo = 0,
        SetVisibility = 1,
    }

    public override void OnEnabled(bool isOn)
    {
        switch (type)
        {
            case EType.Page:
                CallPages(isOn);
                break;
            case EType.Form:
                CallForms(isOn);
                break;
            default:
                CallBookmark(isOn);
                break;
        }
    }

    public void CallForms(bool isOn)
    {
        if (changeType != EChangeType.ChangeTo)
        {
            EventActions.Toggle(forms);
            return;
        }

        if (isOn)
            EventActions.ChangeForms(forms, bookmark);
    }

    public void CallPages(bool isOn)
    {
        if (changeType != EChangeType.ChangeTo)
        {
            EventActions.Toggle(pages);
            return;
        }

        if (isOn)
            EventActions.ChangePages(pages);
    }

    public void CallBookmark(bool isOn)
    {
        if (isOn)
            UIActivityBookmark.Pop();
    }
}
