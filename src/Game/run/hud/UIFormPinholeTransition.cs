using System.Collections;
using Brindlecove.UI;
using Engine.Runtime;

namespace Game.UI.Run;

/// <summary>The defeat's pinhole form: it starts hidden and only closes, through its page.</summary>
public sealed class UIFormPinholeTransition : UIForm
{
    public UIPagePinholeTransition _uiPagePinholeTransition = null!;

    public IEnumerator CoHide(Transform? target)
    {
        yield return _uiPagePinholeTransition.CoHide(target);
    }
}
