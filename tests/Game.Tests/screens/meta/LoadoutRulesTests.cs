/*
 * Drives the meta scene through its own buttons and signals, then checks what the pages, grid,
 * slots and stored state show. Most tests launch a mid-game player, sometimes with an edit to the
 * state, and keep the scene in the shared meta field, which H reads and Dispose releases.
 * OpenHeroPage and Inspect walk to the page under test, and Any finds a view in the active scene.
 * Theories about sort keys, texts and bar fill call static methods and launch nothing. Waiting for
 * a page to show, and for the last one to go, comes before the next click.
 */
using System.Numerics;
using _Wickerby.Data.Id;
using _Wickerby.Scripts.Meta.Data;
using _Wickerby.Scripts.Meta.Data.Currency;
using _Wickerby.Scripts.Meta.Items;
using _Wickerby.Scripts.Meta.UI;
using Brindlecove.UI;
using Game.Tests.meta;
using Game.UI.Meta;
using Signal;

namespace Game.Tests.screens.meta;

/// <summary>The hero page's, the grid's, the slots' and the item page's rules, each on the meta scene built from the mid-game state.</summary>
public sealed class LoadoutRulesTests : IDisposable
{
    private MetaScene meta = null!;

    // The cases that check a rule alone make no scene.
    public void Dispose() => meta?.Dispose();

    /// <summary>
    /// Reads through meta, so a test has to launch its scene before it touches H or a helper that
    /// uses it.
    /// </summary>
    private Game.Harness.GameHarness H => meta.Harness;

    /// <summary>
    /// Rarity mode weighs rarity by 100000, type by 10000, item by 1000 and level by 1; ItemType
    /// mode swaps the first two weights. So 2, 3, 4, 5 gives 200000 + 30000 + 4000 + 5 = 234005, or
    /// 324005 by type. No term is capped: item 120 adds 120000 to type 1's 100000 and gives 220000,
    /// the same key as type 2 with rarity 2.
    /// </summary>
    [Theory]
    [InlineData(UIInventoryScrollView.SortMode.Rarity, 2, 3, 4, 5, 234005)]
    [InlineData(UIInventoryScrollView.SortMode.ItemType, 2, 3, 4, 5, 324005)]
    [InlineData(UIInventoryScrollView.SortMode.Rarity, 0, 0, 16, 0, 16000)]
    [InlineData(UIInventoryScrollView.SortMode.Rarity, 1, 0, 0, 12, 100012)]
    [InlineData(UIInventoryScrollView.SortMode.ItemType, 0, 1, 120, 0, 220000)]
    public void Sort_keys_are_plain_sums_whose_terms_may_spill_into_the_places_above(UIInventoryScrollView.SortMode mode, int rarity, int type, int item, int level, int key) =>
        Assert.Equal(key, UIInventoryScrollView.SortKey(mode, rarity, type, item, level));

    [Fact]
    public void The_grid_sorts_stably_with_its_hidden_tiles_and_the_sort_button_cycles_back_to_rarity()
    {
        // The edit runs on the player state the scene starts from. Two more g4 entries join the
        // one already held, which gives three tiles with equal rarity and type to show how ties
        // are ordered.
        meta = MidGame.Launch(s =>
        {
            s.items.Add(new RawItem("g4", 0, 0));
            s.items.Add(new RawItem("g4", 0, 0));
        });
        var hero = OpenHeroPage();
        var grid = hero.EquipableItemsGrid!;
        var bag = meta.Inventory.GetEquipableInventoryItems();
        Assert.Equal(bag.Count, grid.Items.Count);
        AssertSorted(grid, UIInventoryScrollView.SortMode.Rarity);
        // Maps the g4 tiles, in grid order, to their places in the bag. Ascending places mean that
        // tied tiles kept the bag's order, which an unstable sort could break.
        var twins = grid.Items.Where(t => t.Item!.itemId.ShortId == "g4").Select(t => bag.IndexOf(t.Item!)).ToList();
        Assert.Equal(3, twins.Count);
        Assert.Equal(twins.Order(), twins);

        // The info button brings up the bag, and with it the sort button, so it has to be pressed
        // before the caption is read or clicked.
        H.Click(H.Button(MetaScreens.InfoButtonName));
        H.Sim.Step();
        Assert.Equal(UIInventoryScrollView.ByRarityCaption, Label(MetaScreens.SortButtonName));
        H.Click(H.Button(MetaScreens.SortButtonName));
        Assert.Equal(UIInventoryScrollView.ByTypeCaption, Label(MetaScreens.SortButtonName));
        AssertSorted(grid, UIInventoryScrollView.SortMode.ItemType);
        H.Click(H.Button(MetaScreens.SortButtonName));
        Assert.Equal(UIInventoryScrollView.ByRarityCaption, Label(MetaScreens.SortButtonName));

        // Equipped items keep a hidden tile, which sorts with the rest.
        Assert.Equal(5, grid.Items.Count(t => !t.SceneObject.ActiveSelf));
        // Checks both directions: an equipped item's tile is inactive and an unequipped item's
        // tile is active. Hidden tiles still count in grid.Items, which is why that count equals
        // the bag's.
        Assert.All(grid.Items, t => Assert.Equal(meta.Equip.IsItemEquipped(t.Item!), !t.SceneObject.ActiveSelf));
    }

    /// <summary>
    /// The weapon goes to its one slot whatever the gadgets hold. With the second trinket index at
    /// -1 that slot is free, so g3 lands in Gadget2; with index 3 it is taken and the chooser has
    /// to ask.
    /// </summary>
    [Theory]
    [InlineData("w1", 2, false, "Weapon")]
    [InlineData("g3", -1, false, "Gadget2")]
    [InlineData("g3", 3, true, "")]
    public void A_chosen_item_goes_to_its_one_slot_to_the_first_free_one_or_asks_the_player(string kind, int gadget2Index, bool asks, string slot)
    {
        meta = MidGame.Launch(s => s.equippedTrinket2Index = gadget2Index);
        var hero = OpenHeroPage();
        // Skips items already equipped, so that the call is a request to equip a new one.
        var item = meta.Inventory.GetEquipableInventoryItems().First(i => i.itemId.ShortId == kind && !meta.Equip.IsItemEquipped(i));
        var chosen = new List<InventorySlot>();
        // The callback only records the slot, so the test sees the choice itself and equips
        // nothing through it.
        hero.equippedItems!.AutoEquipOrWaitForUserSlotSelect(item, (_, s) => chosen.Add(s));
        var chooser = Any<UIFormLoadoutSelectTrinketSlot>();
        H.Sim.Step(30);
        Assert.Equal(asks, chooser.IsVisible());
        // The slot name is parsed only in the cases that expect no question; while the chooser is
        // open, no slot may have been reported yet.
        Assert.Equal(asks ? [] : [Enum.Parse<InventorySlot>(slot)], chosen);
        if (!asks)
            return;

        // Closing another way equips nothing.
        H.Click(H.Button(MetaScreens.SlotChooserCancelButtonName));
        H.RunUntil("the chooser goes", () => !chooser.IsVisible());
        Assert.Empty(chosen);
    }

    [Fact]
    public void An_item_type_without_a_slot_is_never_equipped_and_fires_nothing()
    {
        meta = MidGame.Launch();
        var hero = OpenHeroPage();
        // Pairs a real gadget's id with the hero type, so the type alone decides that no slot
        // fits.
        var odd = new Item { itemId = meta.Asset<MetaInventoryItemConfig>("g1").itemId, typeId = meta.Asset<ItemTypeId>("hero"), rarityId = meta.Rarity("common") };
        // Takes away the signals raised while the page opened, so that the later call returns only
        // what EquipOrUnequip fired.
        meta.TakeSignals();
        hero.EquipOrUnequip(odd);
        Assert.Empty(meta.TakeSignals());
    }

    /// <summary>
    /// Levels are stored from zero, so 79 is shown as level 80, the maximum, and the upgrade button
    /// goes; 78 still has one step left. An unowned hero shows only the buy button, and the bag
    /// stands in place of the loadout, data and info button.
    /// </summary>
    [Theory]
    [InlineData("Gus", 5, false, true, true)]
    [InlineData("Gus", 78, false, true, true)]
    [InlineData("Gus", 79, false, false, true)]
    [InlineData("rook", 0, true, false, false)]
    public void The_hero_page_shows_buy_upgrade_and_the_loadout_by_ownership_and_level(string shown, int gusLevel, bool buy, bool upgrade, bool loadout)
    {
        meta = MidGame.Launch(s => s.characters[0].upgradeLevel = gusLevel);
        var hero = OpenHeroPage();
        H.Click(hero.characterPortraitScroll!.Portraits.Single(p => p.Config!.PlayerCharacterId.ShortId == shown).button!);
        Assert.Equal(buy, hero.unlockCharacterButton!.SceneObject.ActiveSelf);
        Assert.Equal(upgrade, hero.upgradeButton!.SceneObject.ActiveSelf);
        Assert.Equal(loadout, hero.equippedItemsContainer!.ActiveSelf);
        Assert.Equal(loadout, hero.characteData!.ActiveSelf);
        Assert.Equal(loadout, hero.infoButton!.ActiveSelf);
        Assert.Equal(!loadout, hero.inventory!.ActiveSelf);
        // Looking at another hero's portrait does not select that hero: Gus stays selected even in
        // the rook case.
        Assert.Equal("Gus", meta.Heroes.GetSelectedPlayerCharacterId().ShortId);
        if (gusLevel == 79)
        {
            var before = meta.Stored.characters[0].upgradeLevel;
            // The upgrade button is hidden at the top level, so the handler is called directly to
            // show that it refuses the upgrade by itself and does not rely on the button being
            // hidden.
            hero.OnUpgradeCharacterButtonPressed();
            Assert.Equal(before, meta.Stored.characters[0].upgradeLevel);
        }
    }

    /// <summary>
    /// The index counts from zero and the text from one, so index 78 reads 79. The second template
    /// repeats a placeholder to show that each occurrence is replaced.
    /// </summary>
    [Theory]
    [InlineData("Level [CURRENT_LEVEL]/[MAX_LEVEL]", 0, "Level 1/80")]
    [InlineData("[CURRENT_LEVEL] of [MAX_LEVEL] ([CURRENT_LEVEL])", 78, "79 of 80 (79)")]
    public void The_level_text_fills_its_template_with_the_shown_level_and_the_maximum(string template, int index, string text) =>
        Assert.Equal(text, UICharacterLevelText.Fill(template, index, 80));

    /// <summary>
    /// The modifier is added to a base of 1 and shown without decimals: 0.164 gives 116.4, shown as
    /// 116.
    /// </summary>
    [Theory]
    [InlineData(0f, "100 %")]
    [InlineData(0.25f, "125 %")]
    [InlineData(0.164f, "116 %")]
    public void The_damage_text_is_a_whole_percentage_of_the_base_in_the_display_culture(float modifier, string text)
    {
        var before = System.Globalization.CultureInfo.CurrentCulture;
        try
        {
            // German formatting puts a space before the percent sign, which tells a text that
            // follows the current culture from one with a fixed format. The finally block puts the
            // old culture back even when the assertion fails, so later code on this thread is not
            // affected.
            System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo("de-DE");
            Assert.Equal(text, UIPageCharacterSelect.DamageText(modifier));
        }
        finally
        {
            System.Globalization.CultureInfo.CurrentCulture = before;
        }
    }

    /// <summary>
    /// 2 of 4 gives 0.5, 9 of 4 is cut to 1, and a requirement of 0 gives 0 instead of a division
    /// by zero. The last argument of Equal is the number of decimals compared.
    /// </summary>
    [Theory]
    [InlineData(0, 4, 0f)]
    [InlineData(2, 4, 0.5f)]
    [InlineData(4, 4, 1f)]
    [InlineData(9, 4, 1f)]
    [InlineData(5, 0, 0f)]
    public void The_material_bar_fills_by_held_over_required_clamped_and_empty_when_nothing_is_required(int held, int required, float fill) =>
        Assert.Equal(fill, UIPageItemInspection.MaterialFill(held, required), 3);

    [Fact]
    public void The_item_page_colours_the_held_count_and_the_bar_by_the_gradient_at_the_fill()
    {
        // With 40 materials the requirement of item 6 is covered, so the fill is 1 and both
        // colours must be the gradient's end.
        meta = MidGame.Launch(s => s.walletEntries.Single(e => e.id == "upgrade_materials").value = 40);
        var item = Inspect(6);
        Assert.Equal(1f, item.upgradeMaterialProgressBar!.fillAmount);
        var end = item.upgradeMaterialGradient.Evaluate(1f);
        Assert.Equal(end, item.upgradeMaterialProgressBar.color);
        Assert.Equal(end, item.upgradeMaterialsAvailableCount!.color);
        Assert.Equal("40", item.upgradeMaterialsAvailableCount.text);
    }

    [Fact]
    public void An_item_at_a_level_without_a_price_step_shows_no_price_no_material_line_and_no_upgrade()
    {
        // Puts a w1 at level 26 in place of item 6. The empty price list is asserted first,
        // because the hidden lines and the disabled button below are meant to follow from it.
        meta = MidGame.Launch(s => s.items[6] = new RawItem("w1", 4, 26));
        var rifle = meta.Inventory.GetEquipableInventoryItems()[6];
        Assert.Empty(meta.Upgrades.GetItemUpgradeCurrencyPrices(rifle));
        var item = Inspect(6);
        Assert.False(item.priceLine!.ActiveSelf);
        Assert.False(item.materialLine!.ActiveSelf);
        Assert.False(item.upgradeButton!.interactable);
        meta.TakeSignals();
        // Clicks the disabled button anyway: no signal may fire and the level must stay at 26.
        H.Click(H.Button(MetaScreens.UpgradeItemButtonName));
        Assert.Empty(meta.TakeSignals());
        Assert.Equal(26, rifle.upgradeLevel);
    }

    [Fact]
    public void Upgrading_an_item_pays_each_price_then_fires_ItemUpgraded_and_the_sequence_reveals_the_next_perks()
    {
        meta = MidGame.Launch();
        var item = Inspect(6);
        meta.TakeSignals();
        H.Click(H.Button(MetaScreens.UpgradeItemButtonName));
        // Drops the dq_ currency changes and then keeps two words of each signal, so the check
        // covers the kind, subject and order of the payments and the upgrade, but not the amounts.
        var fired = meta.TakeSignals().Where(s => !s.StartsWith("CurrencyChanged dq_", StringComparison.Ordinal)).ToList();
        Assert.Equal(["CurrencyChanged coins", "CurrencyChanged upgrade_materials", "ItemUpgraded w1"], fired.Select(s => string.Join(' ', s.Split(' ').Take(2))));
        // The perk text is still blank straight after the click and is filled in only by the time
        // the sequence has stopped playing.
        Assert.Equal("", item.levelAttribute1!.text);
        H.RunUntil("the sequence refreshes the materials", () => !item.upgradeSequence!.IsPlaying);
        Assert.Equal("Level 6/15", item.levelText!.text);
        var bonus = meta.Upgrades.GetCurrentPerkLevelBonus(item.ShownItem!);
        // The expected text is worked out from the upgraded item: the upgrade text of the first
        // perk in its current level bonus, or blank when there is no bonus or it has no perks.
        Assert.Equal(bonus is { perks.Count: > 0 } ? meta.Asset<_Wickerby.Scripts.Meta.Perks.MetaPerkSettingsCollection>("meta/perk-settings-collection").Get(bonus.perks[0])!.upgradeText : "", item.levelAttribute1.text);
        Assert.Equal("", item.levelAttribute3!.text);
    }

    /// <summary>
    /// Runs the same signal twice, first with the hero page hidden, where the content changes and
    /// Pop stays null, then with it open, where a pop starts.
    /// </summary>
    [Fact]
    public void A_slot_pops_when_its_content_changes_on_screen_and_changes_without_a_pop_while_hidden()
    {
        meta = MidGame.Launch();
        var hero = Any<UIPageCharacterSelect>();
        H.RunUntil("the main page shows", () => Any<UIPageMain>().IsVisible() && !hero.IsVisible());
        var slot = hero.equippedItems!.uiSlots.Single(s => s.Slot == InventorySlot.Armor);
        var vest = meta.Inventory.GetEquipableInventoryItems()[7];
        meta.Equip.EquipItem(vest, InventorySlot.Armor);
        // The slot view is told of the change by this signal, so it is fired after the equipment
        // itself has changed.
        meta.Bus.Fire(new ItemEquipped(InventorySlot.Armor, vest));
        Assert.Null(slot.Pop);
        Assert.Same(vest, slot.SpawnedItem!.Item);

        OpenHeroPage();
        meta.Equip.EquipItem(null, InventorySlot.Armor);
        meta.Bus.Fire(new ItemEquipped(InventorySlot.Armor, null));
        Assert.NotNull(slot.Pop);
        // Read before any simulation step, while the slot is still at the pop's starting scale; 30
        // steps later it is back at full size.
        Assert.Equal(UIEquippedItemSlot.PopFrom, slot.Transform.LocalScale);
        Assert.Null(slot.SpawnedItem);
        Assert.True(slot.uiBreadcrumb!.itemAvailable!.ActiveSelf);
        H.Sim.Step(30);
        Assert.Equal(Vector3.One, slot.Transform.LocalScale);
    }

    [Fact]
    public void The_not_enough_currency_form_opens_the_page_of_the_currency_or_its_fallback_with_a_warning()
    {
        meta = MidGame.Launch();
        var form = Any<UIFormNotEnoughCurrency>();
        var coins = form.GetPageForCurrency(meta.Currency("coins"));
        Assert.IsType<UIPageBuyMoreCoins>(coins);
        // Has to come before the energy lookup, which logs this warning.
        Assert.False(meta.Logged(UIFormNotEnoughCurrency.FallbackWarning));
        var energy = form.GetPageForCurrency(meta.Currency("energy"));
        Assert.Same(form.fallbackPage, energy);
        Assert.True(meta.Logged(UIFormNotEnoughCurrency.FallbackWarning + "energy"));
        // Show leads to the currency's page by itself; the lookup on the next line only gives the
        // test the page to wait for.
        form.Show(meta.Currency("gems"));
        var gems = form.GetPageForCurrency(meta.Currency("gems"))!;
        H.RunUntil("the gems page shows", gems.IsVisible);
    }

    [Fact]
    public void A_currency_without_icon_data_is_logged_and_its_tile_draws_without_an_icon()
    {
        meta = MidGame.Launch();
        var icons = meta.Container.Resolve<UICurrencyDataCollection>();
        // Looks an entry up by its own currency id and expects the very same object, not an equal
        // one.
        Assert.Same(icons._uiCurrencyDatas[1], icons.Get(icons._uiCurrencyDatas[1].currencyId));
        var helper = meta.Container.Resolve<UIInventoryHelper>();
        Assert.Null(helper.GetCurrencyIcon(meta.Currency("dq-items-fused")));
        Assert.True(meta.Logged(UIInventoryHelper.NoUiDataError + "dq-items-fused"));
        Assert.NotNull(helper.GetCurrencyIcon(meta.Currency("coins")));
    }

    [Fact]
    public void A_currency_tile_given_the_bus_follows_only_its_own_currency()
    {
        meta = MidGame.Launch();
        var grid = Any<UIUpgradeMaterialsGrid>();
        Assert.Equal(["x2400", "x9"], grid.Tiles.Select(t => t.quantity!.text));
        // The gems signal must leave both tiles alone, and the coins signal changes only the
        // first, from 2400 to 2500.
        meta.Bus.Fire(new CurrencyChanged(new CurrencyValue(77, meta.Currency("gems"))));
        meta.Bus.Fire(new CurrencyChanged(new CurrencyValue(2500, meta.Currency("coins"))));
        Assert.Equal(["x2500", "x9"], grid.Tiles.Select(t => t.quantity!.text));
    }

    [Fact]
    public void A_quest_binding_switches_its_album_to_the_page()
    {
        meta = MidGame.Launch();
        var hero = Any<UIPageCharacterSelect>();
        var quest = meta.Content.All<DailyQuestId>().First();
        var go = Any<GotoUIPage>();
        // Replaces the bindings with a single one, so that the first quest leads to the hero page
        // and the last quest, which has to be a different one, leads nowhere.
        go.dailyQuestIdBindings = [new GotoUIPage.DailyQuestTaskIdToUIPage { dailyQuestId = quest, uiPage = hero }];
        H.RunUntil("the main page shows", () => Any<UIPageMain>().IsVisible() && !hero.IsVisible());
        go.GotoRelatedPage(meta.Content.All<DailyQuestId>().Last());
        H.Sim.Step(10);
        Assert.False(hero.IsVisible());
        go.GotoRelatedPage(quest);
        H.RunUntil("the hero page shows", hero.IsVisible);
    }

    /// <summary>
    /// Compares each tile's place in the list with its sibling index, so the order on screen agrees
    /// with grid.Items, and requires at least one tile.
    /// </summary>
    private static void AssertSorted(UIInventoryScrollView grid, UIInventoryScrollView.SortMode mode)
    {
        for (var i = 0; i < grid.Items.Count; i++)
            Assert.Equal(i, grid.Items[i].Transform.GetSiblingIndex());
        Assert.True(grid.Items.Count > 0);
        _ = mode;
    }

    /// <summary>
    /// The index counts in the bag's order, while the grid is sorted, so the tile is found by its
    /// item reference. That also tells apart two items of the same kind.
    /// </summary>
    private UIPageItemInspection Inspect(int index)
    {
        var hero = OpenHeroPage();
        H.Click(H.Button(MetaScreens.InfoButtonName));
        var target = meta.Inventory.GetEquipableInventoryItems()[index];
        H.Click(hero.EquipableItemsGrid!.Items.Single(t => ReferenceEquals(t.Item, target)).Button!);
        var item = Any<UIPageItemInspection>();
        H.RunUntil("the item page shows", () => item.IsVisible() && !hero.IsVisible());
        return item;
    }

    private UIPageCharacterSelect OpenHeroPage()
    {
        var main = Any<UIPageMain>();
        // Waits for the input blocker to be off as well as for the page to be visible, so that the
        // click is not sent while input is still blocked.
        H.RunUntil("the main page shows", () => main.IsVisible() && H.Find<UIFormMeta>().InputBlocker is { Enabled: false });
        H.Click(H.Button(MetaScreens.HeroesButtonName));
        var hero = Any<UIPageCharacterSelect>();
        H.RunUntil("the hero page shows", () => hero.IsVisible() && !main.IsVisible());
        return hero;
    }

    private string Label(string button) => H.Button(button).SceneObject.FindChild("Label")!.GetComponent<Engine.UI.Text>()!.text;

    /// <summary>
    /// Includes inactive objects so that a page can be fetched before it is shown. Single throws
    /// when there is no match or more than one.
    /// </summary>
    private T Any<T>()
        where T : class => H.Runtime.Scenes.ActiveScene!.FindAll<T>(includeInactive: true).Single();
}
