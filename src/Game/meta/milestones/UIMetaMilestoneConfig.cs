using _Wickerby.Data.Id;
using _Wickerby.Scripts.Meta.Items;
using Engine.Content;

namespace _Wickerby.Scripts.Meta.UI;

/// <summary>How a milestone reads on screen: its title and its icon.</summary>
public sealed class UIMetaMilestoneConfig : IdentifiableAsset<DungeonMilestoneId>
{
    [NotBlank]
    public string title = "";
    public ShapeIcon icon = new();

    public string Title => title;

    public ShapeIcon Icon => icon;
}
