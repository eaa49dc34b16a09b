/*
 * Plays the fuse page through real clicks on its tiles and buttons. MidGame.Launch prepares the
 * inventory, OpenFusePage walks there from the main page, and Gadgets picks out the tiles that may
 * fuse with each other. The tests then follow one fuse across the grid's locks, the row of picks,
 * the inventory, the equipped slots, the result page and the stored items. A fuse changes one
 * picked item in place and removes the other two, so items are compared by reference and not by
 * id.
 */
using _Wickerby.Scripts.Meta.Data;
using _Wickerby.Scripts.Meta.Items;
using _Wickerby.Scripts.Meta.UI;
using Brindlecove.UI;
using Game.Tests.meta;
using Game.UI.Meta;

namespace Game.Tests.screens.meta;

/// <summary>
/// The fuse page played headless from the mid-game state with four more equal common gadgets (g2): picking,
/// unpicking, the locks, a full row, the fuse itself, its result page and the way back.
/// </summary>
public sealed class FuseFlowTests : IDisposable
{
    private MetaScene meta = null!;

    public void Dispose() => meta.Dispose();

    private Game.Harness.GameHarness H => meta.Harness;

    private static void WithCommonGadgets(RawGameState state)
    {
        // With the fixture's own common g2 (level 0): levels 0, 2, 5 and 5.
        state.items.Add(new RawItem("g2", 0, 2));
        // Two items share the highest level on purpose, so that the order of picking has to decide
        // which one survives.
        state.items.Add(new RawItem("g2", 0, 5));
        state.items.Add(new RawItem("g2", 0, 5));
    }

    [Fact]
    public void Picking_locks_what_cannot_fuse_and_unpicking_the_last_frees_every_tile()
    {
        meta = MidGame.Launch(WithCommonGadgets);
        var page = OpenFusePage();
        var grid = page.FuseGrid!;
        var gadgets = Gadgets(grid);
        // Any item of another kind will do: it can never join a row of g2 and so must lock at the
        // first pick.
        var other = grid.Items.First(t => t.Item!.itemId.ShortId != "g2");

        H.Click(gadgets[0].Button!);
        Assert.True(gadgets[0].IsSelected);
        Assert.True(other.IsLocked);
        Assert.All(gadgets.Skip(1), t => Assert.False(t.IsLocked));
        // One pick is not a full row, so fusing must stay off.
        Assert.False(page.FuseButton!.Button!.interactable);

        // A locked tile cannot be tapped.
        H.Click(other.Button!);
        Assert.Single(page.selectedFuseItems!.GetFuseItems());

        H.Click(gadgets[1].Button!);
        Assert.Equal(2, page.selectedFuseItems.GetFuseItems().Count);

        // Tapping a picked tile in the grid unpicks it; the other pick keeps the locks.
        H.Click(gadgets[1].Button!);
        Assert.False(gadgets[1].IsSelected);
        Assert.True(other.IsLocked);

        // Tapping the last pick in the row frees everything.
        var inRow = page.selectedFuseItems.fuseSlots[0].uiItem!;
        H.Click(inRow.Button!);
        // The tile does not leave the row at once, so the locks are checked only after the row is
        // empty.
        H.RunUntil("the tile leaves the row", () => page.selectedFuseItems.IsEmpty());
        Assert.All(grid.Items, t => Assert.False(t.IsLocked || t.IsSelected));
    }

    [Fact]
    public void A_full_row_fuses_into_the_highest_level_item_shows_the_result_and_taps_back()
    {
        meta = MidGame.Launch(WithCommonGadgets);
        var page = OpenFusePage();
        var grid = page.FuseGrid!;
        var itemsBefore = meta.Inventory.GetEquipableInventoryItems().Count;
        var storedBefore = meta.Stored.items.Count;
        // Sorts by level and then by place in the grid, so First and Last below name the two
        // level-5 tiles in a fixed order.
        var byLevel = Gadgets(grid).OrderBy(t => t.Item!.upgradeLevel).ThenBy(t => grid.Items.ToList().IndexOf(t)).ToList();

        // Slot order: levels 2, 5, 5; the first level-5 pick survives.
        var two = byLevel.Single(t => t.Item!.upgradeLevel == 2);
        var firstFive = byLevel.First(t => t.Item!.upgradeLevel == 5);
        var secondFive = byLevel.Last(t => t.Item!.upgradeLevel == 5);
        H.Click(two.Button!);
        H.Click(firstFive.Button!);
        // Two of three slots are filled; the button turns on with the third pick.
        Assert.False(page.FuseButton!.Button!.interactable);
        H.Click(secondFive.Button!);
        Assert.True(page.FuseButton.Button.interactable);

        // A fourth equal tile changes nothing; the button stays on.
        var fourth = byLevel.Single(t => t.Item!.upgradeLevel == 0);
        H.Click(fourth.Button!);
        Assert.False(fourth.IsSelected);
        Assert.True(page.FuseButton.Button.interactable);

        // Holds on to the items, not the tiles, because the grid changes with the fuse. The
        // survivor is the same object before and after.
        var survivor = firstFive.Item!;
        var (consumedB, consumedC) = (secondFive.Item!, two.Item!);
        var coins = meta.Balance("coins");
        H.Click(H.Button(MetaScreens.FuseButtonName));
        var result = Any<UIPageFuseResult>();
        H.RunUntil("the result page shows", () => result.IsVisible() && !page.IsVisible());

        Assert.Equal("uncommon", survivor.rarityId.name);
        // Three items go in and one stays, so the count falls by two.
        Assert.Equal(itemsBefore - 2, meta.Inventory.GetEquipableInventoryItems().Count);
        Assert.Contains(survivor, meta.Inventory.GetEquipableInventoryItems());
        Assert.DoesNotContain(consumedC, meta.Inventory.GetEquipableInventoryItems());
        Assert.True(meta.Balance("coins") > coins);
        Assert.True(page.selectedFuseItems!.IsEmpty());
        Assert.All(grid.Items, t => Assert.False(t.IsLocked || t.IsSelected));
        Assert.Equal(itemsBefore - 2, grid.Items.Count);
        // The old item on the result page must still read level 5 and common, although the
        // survivor itself is uncommon by now, so the page cannot simply show the survivor. The two
        // consumed items are shown as they are.
        Assert.Equal(5, result.uiItemOldA!.Item!.upgradeLevel);
        Assert.Equal("common", result.uiItemOldA.Item.rarityId.name);
        Assert.Same(consumedB, result.uiItemOldB!.Item);
        Assert.Same(consumedC, result.uiItemOldC!.Item);
        // The cap is asked for after the fuse, so it is the one that goes with the new rarity.
        Assert.Equal(meta.Upgrades.GetLevelCap(survivor).ToString(System.Globalization.CultureInfo.InvariantCulture), result.maxLevelValueText!.text);

        var perks = meta.ItemPerks.GetPerksGrantedFromSpecificRarityLevel(survivor.itemId, survivor.rarityId);
        // No perk hides both rows, one perk shows only the first, and two or more show both.
        Assert.Equal((perks.Count >= 1, perks.Count >= 2), (result.attributeA!.ActiveSelf, result.attributeB!.ActiveSelf));
        Assert.Contains(result.uiRefundedUpgradeMaterials, t => t.SceneObject.ActiveSelf);
        // The tap to close comes later than the page itself, so the click has to wait for it.
        Assert.False(result.tapToCloseButton!.ActiveSelf);
        H.RunUntil("the tap to close appears", () => result.tapToCloseButton!.ActiveSelf);
        H.Click(H.Button(MetaScreens.FuseTapToCloseButtonName));
        H.RunUntil("back on the fuse page", () => page.IsVisible() && !result.IsVisible());
        Assert.Equal(storedBefore - 2, meta.Stored.items.Count);
        // Stored form of the survivor: rarity index 1 with its level 5 kept, and just one such
        // item.
        Assert.Equal(1, meta.Stored.items.Count(i => i.itemId == "g2" && i.rarityLevel == 1 && i.upgradeLevel == 5));
    }

    [Fact]
    public void An_equipped_item_fuses_and_the_survivor_takes_its_slot_on_the_hero_page()
    {
        meta = MidGame.Launch(WithCommonGadgets);
        // The level-0 g2 from the fixture is the one being worn, and it will be consumed.
        var equipped = meta.Equip.GetEquippedGadget2()!;
        Assert.Equal(("g2", 0), (equipped.itemId.ShortId, equipped.upgradeLevel));
        var page = OpenFusePage();
        var gadgets = Gadgets(page.FuseGrid!);
        var survivor = gadgets.First(t => t.Item!.upgradeLevel == 5);
        // Found by reference, because the other g2 tiles share its id.
        H.Click(gadgets.Single(t => ReferenceEquals(t.Item, equipped)).Button!);
        H.Click(gadgets.Single(t => t.Item!.upgradeLevel == 2).Button!);
        H.Click(survivor.Button!);
        H.Click(H.Button(MetaScreens.FuseButtonName));

        // Checked straight after the click: the slot is handed over as part of the fuse, not when
        // the result page closes.
        Assert.Same(survivor.Item, meta.Equip.GetEquippedGadget2());
        Assert.DoesNotContain(equipped, meta.Inventory.GetEquipableInventoryItems());
        // The hero page is never opened here, so its slot has to follow the change while hidden.
        var hero = Any<UIPageCharacterSelect>();
        var slot = hero.equippedItems!.uiSlots.Single(s => s.Slot == _Wickerby.Scripts.Meta.Items.InventorySlot.Gadget2);
        Assert.Same(survivor.Item, slot.SpawnedItem!.Item);
    }

    [Fact]
    public void Top_rarity_tiles_stay_locked_and_are_never_offered_as_a_triple()
    {
        // Three equal items would normally make a triple. At rarity index 4, legendary, they must
        // not, whatever their levels.
        meta = MidGame.Launch(state =>
        {
            for (var i = 0; i < 3; i++)
                state.items.Add(new RawItem("a2", 4, i));
        });
        var page = OpenFusePage();
        var grid = page.FuseGrid!;
        var top = grid.Items.Where(t => t.Item!.rarityId.name == "legendary").ToList();
        Assert.Equal(3, top.Count);
        Assert.All(top, t => Assert.True(t.IsLocked));
        Assert.Empty(grid.GetTopFusable());

        // The page must ignore the click on a locked tile, even though nothing else has been
        // picked.
        H.Click(top[0].Button!);
        Assert.True(page.selectedFuseItems!.IsEmpty());
    }

    [Fact]
    public void The_top_fusable_triple_is_brought_to_the_front_of_the_grid()
    {
        meta = MidGame.Launch(WithCommonGadgets);
        var grid = OpenFusePage().FuseGrid!;
        var triple = grid.GetTopFusable();
        Assert.Equal(3, triple.Count);
        Assert.All(triple, t => Assert.Equal("g2", t.Item!.itemId.ShortId));
        grid.BringToTop(triple);
        // The order within the triple is kept too, not just its place in front.
        Assert.Equal([0, 1, 2], triple.Select(t => t.Transform.GetSiblingIndex()));
    }

    [Fact]
    public void Without_three_equal_items_there_is_no_top_fusable_triple()
    {
        // The plain mid-game state holds no three equal items; the triple in the test above comes
        // from the added gadgets.
        meta = MidGame.Launch();
        Assert.Empty(OpenFusePage().FuseGrid!.GetTopFusable());
    }

    private UIPageFuse OpenFusePage()
    {
        var main = H.Find<UIPageMain>();
        var form = H.Find<UIFormMeta>();
        H.RunUntil("the main page shows", () => form.GetActivePage() == main && main.IsVisible() && form.InputBlocker is { Enabled: false });
        H.Click(H.Button(MetaScreens.OpenFuseButtonName));
        var page = Any<UIPageFuse>();
        H.RunUntil("the fuse page shows", () => page.IsVisible() && !main.IsVisible());
        return page;
    }

    /// <summary>
    /// Takes a snapshot in grid order. Tiles that change rarity or leave the grid later stay in a
    /// list taken earlier.
    /// </summary>
    private static List<FuseGridItem> Gadgets(FuseGrid grid) =>
        grid.Items.Where(t => t.Item!.itemId.ShortId == "g2" && t.Item.rarityId.name == "common").ToList();

    private T Any<T>()
        where T : class => H.Runtime.Scenes.ActiveScene!.FindAll<T>(includeInactive: true).Single();
}
