using Brindlecove.UI;

namespace _Wickerby.Scripts.Meta.UI;

/// <summary>An overlay form of the meta scene; it gives the screen its type and adds nothing.</summary>
public sealed class UIFormOverlay : UIForm
{
}
