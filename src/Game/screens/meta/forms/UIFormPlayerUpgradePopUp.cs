using Brindlecove.UI;

namespace _Wickerby.Scripts.Meta.UI;

/// <summary>The player upgrade popup's form; it gives the screen its type and adds nothing.</summary>
public sealed class UIFormPlayerUpgradePopUp : UIForm
{
}
