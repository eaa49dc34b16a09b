using Engine.Runtime;
using Engine.UI;

namespace _Wickerby.Scripts.Meta.UI;

/// <summary>The grid's sort switch: shows the sort's caption and cycles to the other sort on a press.</summary>
public sealed class UIInventorySortButton : Component
{
    public UIInventoryScrollView? equipableItemsGrid;
    public Text? sortModeText;

    public override void OnStart() => ShowCaption();

    public void OnButtonClicked()
    {
        equipableItemsGrid?.CycleSortMode();
        ShowCaption();
    }

    private void ShowCaption()
    {
        if (sortModeText is not null && equipableItemsGrid is not null)
            sortModeText.text = equipableItemsGrid.GetSortModeCaption();
    }
}
