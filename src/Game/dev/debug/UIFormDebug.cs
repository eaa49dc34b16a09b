using Brindlecove.UI;

namespace _Wickerby.Scripts.Meta.DevPanel;

/// <summary>The developer's debug form behind the meta scene's "Dev" button; its pages carry everything it shows.</summary>
public sealed class UIFormDebug : UIForm
{
    public void Init()
    {
    }
}
