using _Wickerby.Scripts.Meta.Items;
using _Wickerby.Scripts.Meta.Upgrades;

namespace _Wickerby.Scripts.Meta.UI;

/// <summary>
/// The fuse page: pick three equal items from the grid into the row, then fuse them. The first pick locks
/// every tile that cannot fuse with it, so a full row is always one item id and one rarity; the button is on
/// only while the row is full. The selection survives leaving the page. Showing the result page after the
/// fuse is the fuse button's own trigger; this page only prepares it.
/// </summary>
public sealed class UIPageFuse : UIMetaPage
{
    public UIPageFuseResult? uiPageFuseResult;
    public SelectedFuseItemRow? selectedFuseItems;
    public FuseGrid? fuseGrid;
    public FuseButton? fuseButton;
    public string fuseAudioEventStart = "fuse_start";
    public string fuseAudioEventStartMultiple = "fuse_start_multiple";
    public string fuseAudioEventStop = "fuse_stop";

    private UpgradeManager.FuseManager? _fuseManager;

    public FuseGrid? FuseGrid => fuseGrid;

    public FuseButton? FuseButton => fuseButton;

    public void Construct(UpgradeManager.FuseManager fuseManager) => _fuseManager = fuseManager;

    public void OnFuseGridItemClicked(FuseGridItem tile)
    {
        if (selectedFuseItems is not { } row || fuseGrid is not { } grid || tile.Item is not { } item)
            return;
        if (row.Contains(item))
        {
            fuseButton?.SetInteractable(false);
            row.RemoveItem(item);
            tile.ResetState();
            if (row.IsEmpty())
                grid.SetAllGridItemsActive();
            return;
        }

        if (row.IsAtFullCapacity() || !grid.CanEverFuse(item))
            return;
        fuseButton?.SetInteractable(false);
        if (row.IsEmpty())
        {
            row.AddItem(item);
            tile.SetSelected();
            grid.LockGridItemsThatCannotFuseWith(tile);
        }
        else if (row.CanFuseWith(item))
        {
            row.AddItem(item);
            tile.SetSelected();
        }

        if (row.IsAtFullCapacity())
            fuseButton?.SetInteractable(true);
    }

    public void OnSelectedFuseItemClicked(UIInventoryItem tile)
    {
        fuseButton?.SetInteractable(false);
        if (selectedFuseItems is not { } row || fuseGrid is not { } grid || row.IsEmpty())
            return;
        var item = tile.Item;
        row.RemoveItem(tile);
        if (item is not null)
            grid.UnselectItem(item);
        if (row.IsEmpty())
            grid.SetAllGridItemsActive();
    }

    public void OnFuseButtonClicked()
    {
        if (selectedFuseItems is not { } row || _fuseManager is null)
            return;

        // Highest level first, ties in slot order: the first one survives.
        var items = row.GetFuseItems().Select((item, i) => (item, i)).OrderByDescending(p => p.item.upgradeLevel).ThenBy(p => p.i).Select(p => p.item).ToList();
        if (items.Count != 3)
            return;
        var report = _fuseManager.FuseItems(items[0], items[1], items[2]);
        if (report is null)
            return;
        PostAudioEvent(fuseAudioEventStop);
        PostAudioEvent(fuseAudioEventStart);
        uiPageFuseResult?.Prepare(report);
    }
}
