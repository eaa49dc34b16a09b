using Brindlecove.UI;
using Brindlecove.UI.Events;
using Brindlecove.UI.Management;

namespace Game.UI.Dev;

/// <summary>A form of the framework showcase: the back key goes back one step in the history.</summary>
public sealed class UIShowcaseForm : UIForm, IBackHandler
{
    public void OnBackEvent() => UIActivityBookmark.Pop();
}
