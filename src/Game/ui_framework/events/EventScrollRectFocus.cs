using Engine.UI;

namespace Brindlecove.UI.Events;

/// <summary>Focuses a scroll view on a child when its button is clicked or its toggle switched on.</summary>
public sealed class EventScrollRectFocus : EventObject
{
    public UIScrollRect? scrollRect;
    public RectTransform? focusObj;

    public override void OnEnabled(bool isOn)
    {
        if (isOn && scrollRect is not null && focusObj is not null)
            scrollRect.Focus(focusObj, false);
    }
}
