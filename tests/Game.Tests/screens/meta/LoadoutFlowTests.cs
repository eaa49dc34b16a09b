/*
 * Walks the hero, item, energy and main pages by clicks and the Escape key, with the helpers at
 * the end doing the moves between pages. A flow notes balances, prices or items before it acts,
 * presses the button, waits for the page or sequence to settle, and compares the screen with the
 * live services. The stored state is read at the end. Levels are stored from 0 and shown from 1,
 * so stored level 4 reads as Level 5. The equipped indexes point into the stored item list.
 */
using _Wickerby.Scripts.Meta.Items;
using _Wickerby.Scripts.Meta.UI;
using Brindlecove.UI;
using Engine.Input;
using Game.Tests.meta;
using Game.UI.Meta;

namespace Game.Tests.screens.meta;

/// <summary>
/// The hero page played headless by pressing its buttons, from the mid-game state: inspecting, upgrading and
/// equipping an item, buying and upgrading a hero, and the slot chooser when both gadget slots are full.
/// After each flow the stored state holds the levels, equipped indexes and balances the flow left.
/// </summary>
public sealed class LoadoutFlowTests : IDisposable
{
    private MetaScene meta = null!;

    public void Dispose() => meta.Dispose();

    private Game.Harness.GameHarness H => meta.Harness;

    [Fact]
    public void Inspect_upgrade_and_equip_a_bag_item_then_go_back_to_the_main_page_and_cancel_the_quit_question()
    {
        meta = MidGame.Launch();
        var main = ShowsMainPage();
        var hero = OpenHeroPage();
        Assert.Equal("Level 6/80", hero.characterLevelText!.text!.text);

        // The owned hero shows its data; the info button swaps in the bag.
        Assert.False(hero.inventory!.ActiveInHierarchy);
        H.Click(H.Button(MetaScreens.InfoButtonName));
        Assert.True(hero.inventory.ActiveInHierarchy);
        var grid = hero.EquipableItemsGrid!;
        // Taken by position, because the stored weapon index is checked against the same number at
        // the end. The next line makes sure that the fixture still has the rifle there.
        var rifle = meta.Inventory.GetEquipableInventoryItems()[6];
        Assert.Equal(("w1", 4), (rifle.itemId.ShortId, rifle.upgradeLevel));
        H.Click(grid.Items.Single(t => ReferenceEquals(t.Item, rifle)).Button!);

        var item = Any<UIPageItemInspection>();
        H.RunUntil("the item page shows", () => item.IsVisible() && !hero.IsVisible());
        // The page must hold the very item that was tapped, so that an upgrade acts on the one in
        // the bag.
        Assert.Same(rifle, item.ShownItem);
        Assert.Equal("Level 5/15", item.levelText!.text);
        Assert.Equal("Equip", item.equipButtonCaption!.text);
        var coins = meta.Balance("coins");
        // Read before the click, while the rifle still has the level this price belongs to.
        var price = meta.Upgrades.GetItemPrimaryUpgradePrice(rifle).value;
        var materials = meta.Balance("upgrade-materials");
        Assert.Equal(materials.ToString(System.Globalization.CultureInfo.InvariantCulture), item.upgradeMaterialsAvailableCount!.text);

        H.Click(H.Button(MetaScreens.UpgradeItemButtonName));
        // The label changes during the upgrade sequence and not on the click itself, so it is
        // waited for.
        H.RunUntil("the upgrade sequence shows the new level", () => item.levelText.text == "Level 6/15");
        Assert.Equal(coins - price, meta.Balance("coins"));
        // The hero page is hidden at this point, and its tile must show the new level all the
        // same.
        Assert.Equal("Lvl 6", grid.Items.Single(t => ReferenceEquals(t.Item, rifle)).nameText!.text);

        H.Click(H.Button(MetaScreens.EquipItemButtonName));
        H.RunUntil("back on the hero page", () => hero.IsVisible() && !item.IsVisible());
        Assert.Same(rifle, meta.Equip.GetEquippedWeapon());
        var weaponSlot = hero.equippedItems!.uiSlots.Single(s => s.Slot == InventorySlot.Weapon);
        Assert.Same(rifle, weaponSlot.SpawnedItem!.Item);
        Assert.Equal(UIEquippedItemSlot.TileSiblingIndex, weaponSlot.SpawnedItem.Transform.GetSiblingIndex());
        // An equipped item keeps its tile in the grid but the tile is switched off, which is why
        // it can still be found by reference.
        Assert.False(grid.Items.Single(t => ReferenceEquals(t.Item, rifle)).SceneObject.ActiveSelf);
        Assert.True(grid.Items.Single(t => t.Item!.itemId.ShortId == "w2").SceneObject.ActiveSelf);

        // The same key does two things: on the hero page it goes back, and on the main page it
        // raises the quit question.
        Back();
        H.RunUntil("back on the main page", () => main.IsVisible() && !hero.IsVisible());
        var popup = Any<UIFormPopup>();
        Back();
        H.RunUntil("the quit question shows", popup.IsVisible);
        H.Click(H.Button(MetaScreens.PopupCancelButtonName));
        H.RunUntil("the question goes", () => !popup.IsVisible());
        // Cancelling must leave the application running, so no quit may have reached the platform.
        Assert.False(H.Platform.QuitRequested);

        var stored = meta.Stored;
        Assert.Equal(6, stored.equippedWeaponIndex);
        // Stored level 5 is the Level 6 shown on the item page.
        Assert.Equal(5, stored.items[6].upgradeLevel);
        Assert.Equal(coins - price, stored.walletEntries.Single(e => e.id == "coins").value);
    }

    [Fact]
    public void Buy_a_locked_hero_then_upgrade_it_and_see_its_level_and_values_change()
    {
        // Changes the existing gems entry instead of adding one. 700 covers the price of 600 and
        // leaves 100, which the signal and the stored balance are checked against.
        meta = MidGame.Launch(s => s.walletEntries.Single(e => e.id == "gems").value = 700);
        ShowsMainPage();
        var hero = OpenHeroPage();
        var rook = hero.characterPortraitScroll!.Portraits.Single(p => p.Config!.PlayerCharacterId.ShortId == "rook");
        H.Click(rook.button!);

        // Shown, not selected: its price, no slots and no data panel.
        var buy = H.Button(MetaScreens.BuyHeroButtonName);
        Assert.Equal("600", hero.unlockCharacterButton!.uiPrice!.amountText!.text);
        Assert.False(hero.equippedItemsContainer!.ActiveInHierarchy);
        Assert.False(hero.characteData!.ActiveInHierarchy);
        Assert.True(hero.inventory!.ActiveInHierarchy);
        // Looking at a hero does not select it: Gus stays selected until the purchase goes
        // through.
        Assert.Equal("Gus", meta.Heroes.GetSelectedPlayerCharacterId().ShortId);
        // Empties the signals gathered so far, so that the next list holds only what the purchase
        // causes.
        meta.TakeSignals();

        H.Click(buy);
        Assert.Equal(["CurrencyChanged gems 100", "PlayerCharacterUnlocked rook"], meta.TakeSignals());
        // Buying also selects the hero, without another press.
        Assert.Equal("rook", meta.Heroes.GetSelectedPlayerCharacterId().ShortId);
        Assert.True(hero.equippedItemsContainer.ActiveInHierarchy);
        Assert.Equal("Level 1/80", hero.characterLevelText!.text!.text);
        var hpBefore = hero.hpText!.text;

        H.Audio.Clear();
        H.Click(H.Button(MetaScreens.UpgradeHeroButtonName));
        // Drops the changes to dq_ entries, which the upgrade may raise as well, and keeps the
        // first two words of the rest. The order of the signals is fixed this way, but not the
        // amounts left.
        Assert.Equal(
            ["CurrencyChanged coins", "CurrencyChanged upgrade_materials", "CharacterUpgraded rook"],
            meta.TakeSignals().Where(s => !s.StartsWith("CurrencyChanged dq_", StringComparison.Ordinal)).Select(s => string.Join(' ', s.Split(' ').Take(2))));
        // The stop comes before the start, so a sequence still sounding is cut off before the new
        // one begins.
        Assert.Equal(["hero_upgrade_stop", "hero_upgrade_start"], H.Audio.EventNames);
        H.RunUntil("the upgrade sequence shows the new level", () => hero.characterLevelText.text.text == "Level 2/80");
        Assert.Equal(meta.HeroPerks.GetMaxHp(meta.Hero("rook")).ToString(System.Globalization.CultureInfo.InvariantCulture), hero.hpText.text);
        Assert.NotNull(hpBefore);

        var stored = meta.Stored;
        Assert.Equal("rook", stored.selectedCharacterId);
        // One upgrade from a new hero: stored 1, shown as Level 2.
        Assert.Equal(1, stored.characters.Single(c => c.characterId == "rook").upgradeLevel);
        Assert.Equal(100, stored.walletEntries.Single(e => e.id == "gems").value);
    }

    [Fact]
    public void Equipping_a_gadget_while_both_gadget_slots_are_full_asks_for_the_slot_and_replaces_the_one_picked()
    {
        meta = MidGame.Launch();
        ShowsMainPage();
        var hero = OpenHeroPage();
        H.Click(H.Button(MetaScreens.InfoButtonName));
        // Its place in the list, 5, is the index expected in the second gadget slot at the end.
        var cog = meta.Inventory.GetEquipableInventoryItems()[5];
        Assert.Equal("g3", cog.itemId.ShortId);
        H.Click(hero.EquipableItemsGrid!.Items.Single(t => ReferenceEquals(t.Item, cog)).Button!);
        var item = Any<UIPageItemInspection>();
        H.RunUntil("the item page shows", item.IsVisible);

        H.Click(H.Button(MetaScreens.EquipItemButtonName));
        var chooser = Any<UIFormLoadoutSelectTrinketSlot>();
        // Both must be visible: the chooser lies over the hero page, and nothing is equipped until
        // a slot is picked.
        H.RunUntil("the slot chooser shows over the hero page", () => chooser.IsVisible() && hero.IsVisible());
        Assert.Same(cog, chooser.WaitingItem);
        H.Click(H.Button(MetaScreens.SlotChoiceName(InventorySlot.Gadget2)));
        H.RunUntil("the chooser goes", () => !chooser.IsVisible());

        Assert.Same(cog, meta.Equip.GetEquippedGadget2());
        // The first slot was not picked, so its g1 must still be there.
        Assert.Equal("g1", meta.Equip.GetEquippedGadget1()!.itemId.ShortId);
        var slot = hero.equippedItems!.uiSlots.Single(s => s.Slot == InventorySlot.Gadget2);
        Assert.Same(cog, slot.SpawnedItem!.Item);
        var stored = meta.Stored;
        // Index 2 is the untouched first gadget and 5 is the cog.
        Assert.Equal((2, 5), (stored.equippedTrinket1Index, stored.equippedTrinket2Index));
    }

    [Fact]
    public void Play_short_of_energy_opens_the_offer_and_pays_nothing_then_with_enough_pays_and_launches_the_run()
    {
        meta = MidGame.Launch();
        ShowsMainPage();
        H.Click(H.Button(MetaScreens.PlayButtonName));
        var offer = Any<UIPageWatchAdForEnergy>();
        H.RunUntil("the energy offer shows", offer.IsVisible);
        // The refused press must take no energy and count no run: both values are still those the
        // state began with.
        Assert.Equal((3, 6), (meta.Balance("energy"), meta.PlayerData.GetGlobalRunCount()));
        H.Click(H.Button(MetaScreens.CloseEnergyButtonName));
        // Waits on the form around the offer, because the next press on Play has to reach the main
        // page.
        H.RunUntil("the offer goes", () => !Any<UIFormWatchAdForEnergy>().IsVisible());

        // 30 is enough: the run takes 5, leaving the 25 checked below, while the 3 held at first
        // fell short.
        meta.Wallet.SetCurrencyValue(meta.Currency("energy"), 30);
        H.Click(H.Button(MetaScreens.PlayButtonName));
        H.RunUntil("the run's loading scene opens", () => H.InScene(_Wickerby.Scripts.Boot.SceneNames.CoreLoader));
        var stored = meta.Stored;
        Assert.Equal(25, stored.walletEntries.Single(e => e.id == "energy").value);
        // The run is counted at launch, from 6 to 7, before it has been played.
        Assert.Equal(7, stored.globalRunCount);
    }

    private UIPageMain ShowsMainPage()
    {
        var main = H.Find<UIPageMain>();
        var form = H.Find<UIFormMeta>();
        // Asks for the active page, its visibility and a disabled input blocker together, since a
        // visible page may still be refusing clicks.
        H.RunUntil("the main page shows", () => form.GetActivePage() == main && main.IsVisible() && form.InputBlocker is { Enabled: false });
        return main;
    }

    private UIPageCharacterSelect OpenHeroPage()
    {
        H.Click(H.Button(MetaScreens.HeroesButtonName));
        var hero = Any<UIPageCharacterSelect>();
        // Waits until the main page is gone too, so that later clicks do not fall into the change
        // of pages.
        H.RunUntil("the hero page shows", () => hero.IsVisible() && !Any<UIPageMain>().IsVisible());
        return hero;
    }

    private T Any<T>()
        where T : class => H.Runtime.Scenes.ActiveScene!.FindAll<T>(includeInactive: true).Single();

    /// <summary>
    /// Holds Escape for one step and releases it for another. Without the second step, a following
    /// Back would look like the same long press and not a new one.
    /// </summary>
    private void Back()
    {
        H.Pointer.SetKey(Key.Escape, true);
        H.Sim.Step();
        H.Pointer.SetKey(Key.Escape, false);
        H.Sim.Step();
    }
}
