using Engine.Runtime;
using Engine.UI;

namespace _Wickerby.Scripts.Core.Perks;

/// <summary>A perk's icon and name (the pause page's perk list).</summary>
public sealed class UIPerk : Component
{
    public UIShapeIcon icon = null!;
    public Text nameText = null!;

    public void Init(CorePerkUISettings settings)
    {
        icon.icon = settings.Icon;
        nameText.text = settings.Name;
    }
}
