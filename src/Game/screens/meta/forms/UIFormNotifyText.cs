/*
 * Passes the target to its notice element, which moves there and plays its clip; without an
 * element nothing happens.
 */
using Brindlecove.UI;
using Engine.UI;

namespace _Wickerby.Scripts.Meta.UI;

/// <summary>The scene's floating notice form.</summary>
public sealed class UIFormNotifyText : UIForm
{
    public NotifyTextElement? _notifyTextElement;

    public void NotifyIsOffline(RectTransform target) => _notifyTextElement?.InitUpwards(target);
}
