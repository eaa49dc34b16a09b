/*
 * Fills one row from the config that the inventory helper returns for a milestone id; without a
 * config, the title is blanked so a reused row cannot keep an earlier one.
 */
using _Wickerby.Data.Id;
using Engine.Runtime;
using Engine.UI;

namespace _Wickerby.Scripts.Meta.UI;

/// <summary>A milestone in a reward's list: its icon and title.</summary>
public sealed class UIMilestoneItem : Component
{
    public ShapeIconGraphic? image;
    public Text? nameText;

    public void Init(DungeonMilestoneId milestoneId, UIInventoryHelper uiInventoryHelper)
    {
        var config = uiInventoryHelper.GetUIMetaMilestoneConfig(milestoneId);
        image?.Show(config?.Icon);
        if (nameText is not null)
            nameText.text = config?.Title ?? "";
    }
}
