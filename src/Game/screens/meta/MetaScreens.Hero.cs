/*
 * Builds the hero page in two halves with its upgrade timeline, and holds helpers that serve other
 * meta pages too. HeroPage makes the page object first; HeroPanel and LoadoutPanel then fill its
 * fields, so its widgets are complete only after both have run. The loadout half joins the
 * equipped slots from SlotRow, the sortable item grid and the info box, the last two laid out over
 * the same area. Backdrop and BackButton work on any UIMetaPage.
 */
using _Wickerby.Scripts.Meta.Items;
using _Wickerby.Scripts.Meta.Perks;
using _Wickerby.Scripts.Meta.UI;
using Brindlecove.UI;
using Brindlecove.UI.Events;
using Engine.Rendering;
using Engine.Sequencing;
using Engine.UI;

namespace Game.UI.Meta;

// The hero page: the heroes on the left (portraits, the hero in a standing pose, name, level, values, buy
// or upgrade), the loadout on the right (the five slots above the inventory, or the hero's info box).
public static partial class MetaScreens
{
    public const string HeroBackButtonName = "Hero Back Button";
    public const string BuyHeroButtonName = "Buy Hero Button";
    public const string UpgradeHeroButtonName = "Upgrade Hero Button";
    public const string InfoButtonName = "Info Button";
    public const string SortButtonName = "Sort Button";

    /// <summary>
    /// The order sets both the left-to-right position and the order of uiSlots. The two gadget
    /// slots share the type "gadget", so the slot value and not the type tells them apart. Type has
    /// to match the name of an itemTypeId exactly.
    /// </summary>
    private static readonly (InventorySlot Slot, string Type, string Caption)[] SlotRow =
    [
        (InventorySlot.Weapon, "weapon", "Weapon"),
        (InventorySlot.Armor, "armor", "Armor"),
        (InventorySlot.Gadget1, "gadget", "Gadget 1"),
        (InventorySlot.Gadget2, "gadget", "Gadget 2"),
        (InventorySlot.Tombstone, "tombstone", "Tombstone"),
    ];

    public static string SlotName(InventorySlot slot) => "Slot " + slot;

    private static UIPageCharacterSelect HeroPage(ScreenKit kit, UIFormMeta meta, Sources sources, UIPageMain main, UIPageItemInspection item, UIFormLoadoutSelectTrinketSlot chooser, UITileTemplates tiles)
    {
        var ui = kit.Builder;
        var s = sources.Settings;
        var texts = s.texts;
        var page = SubPage(kit, meta, sources, main, new UIPageCharacterSelect
        {
            itemInspectionPage = item,
            upgradeCharacterStartEvent = s.heroPage.upgradeStartEvent,
            upgradeCharacterStopEvent = s.heroPage.upgradeStopEvent,
        }, s.trackingNames.characterSelect, HeroBackButtonName);
        ui.Label(page, "Title", texts.heroes, Placement.At(Alignment.TopLeft, 320f, 56f, 196f, 28f), 36f, Alignment.MiddleLeft);

        HeroPanel(kit, page, sources, tiles);
        LoadoutPanel(kit, page, sources, chooser, tiles);

        // The three markers stand for refreshing level, HP and damage at their own times during
        // the upgrade, so the values can change one after another. Each time has to lie within
        // upgradeSeconds.
        var timeline = new TimelineAsset("Hero Upgrade", s.heroPage.upgradeSeconds);
        timeline.AddMarker(s.heroPage.refreshLevelAt, UIPageCharacterSelect.RefreshLevelMarker);
        timeline.AddMarker(s.heroPage.refreshHpAt, UIPageCharacterSelect.RefreshHpMarker);
        timeline.AddMarker(s.heroPage.refreshDamageAt, UIPageCharacterSelect.RefreshDamageMarker);
        page.upgradeCharacter = page.SceneObject.AddComponent(new PlayableDirector { PlayableAsset = timeline });
        return page;
    }

    private static void HeroPanel(ScreenKit kit, UIPageCharacterSelect page, Sources sources, UITileTemplates tiles)
    {
        var ui = kit.Builder;
        var texts = sources.Settings.texts;
        var panel = ui.Panel(page, "Hero Panel", Placement.At(Alignment.TopLeft, 420f, 592f, 24f, 104f));
        panel.raycastTarget = false;
        Slide(panel, -48f);

        var row = ui.Row(panel, "Portraits", Placement.TopBand(80f, 16f, 16f, 16f), spacing: 14f);
        row.childAlignment = Alignment.MiddleCenter;
        var portraits = panel.SceneObject.AddComponent(new UICharacterPortraitScroll { template = tiles.portrait, portraitsParent = RectOf(row.Transform) });
        page.characterPortraitScroll = portraits;

        var stage = ui.Image(panel, "Stage", Placement.TopBand(190f, 110f, 16f, 16f), Faded(kit.Palette.Background, 0.6f), 20f);
        stage.raycastTarget = false;
        var holder = ui.Group(stage, "Character Holder", Placement.At(Alignment.BottomCenter, 116f, 170f, -20f, -6f));
        ui.Group(holder, "Character Container", Placement.Fill());
        page.metaCharacterPreview = Hero(kit, page, holder, sources);

        var plate = ui.Group(panel, "Name Bar", Placement.At(Alignment.TopCenter, 300f, 52f, 0f, 314f));
        // Added before the name box, so it lies behind it, and reaches 4 past the 300 by 52 plate
        // on each side: 308 by 60. It starts clear, so nothing shows until it is given a colour.
        var glow = ui.Image(plate, "Glow", Placement.Fill(-4f), Color.Clear, 30f);
        glow.raycastTarget = false;
        var box = ui.Image(plate, "Name Box", Placement.Fill(), kit.Palette.Panel, 26f);
        box.outlineWidth = 3f;
        box.raycastTarget = false;
        var name = ui.Label(plate, "Name", "", Placement.Fill(), 28f, Alignment.MiddleCenter);
        page.characterNameBar = plate.SceneObject.AddComponent(new UICharacterNameBar { characterName = name, nameBox = box, nameBoxGlow = glow });

        var level = ui.Group(panel, "Level", Placement.TopBand(72f, 376f, 24f, 24f));
        var unlocked = ui.Group(level, "Unlocked", Placement.Fill());
        var levelText = ui.Label(unlocked, "Level Text", "", Placement.TopBand(34f), 26f, Alignment.MiddleCenter);
        // Covers the same band as the unlocked group. UICharacterLevelText gets both objects,
        // because showing them together would print the description over the level and values.
        var locked = ui.Group(level, "Locked", Placement.Fill());
        var description = Caption(kit, locked, "Description", "", Placement.Fill(), 18f, Alignment.TopCenter);
        description.wordWrap = true;
        page.characterLevelText = level.SceneObject.AddComponent(new UICharacterLevelText
        {
            text = levelText,
            template = sources.Settings.heroPage.levelTemplate,
            unlocked = unlocked.SceneObject,
            locked = locked.SceneObject,
            descriptionText = description,
        });

        // A child of the unlocked group, so HP and damage are hidden along with the level text.
        // Across the 372 width the HP caption ends at 72 and its value starts at 80; the damage
        // caption ends at 252 and its value starts at 262.
        var data = ui.Group(unlocked, "Values", Placement.BottomBand(30f, 0f));
        Caption(kit, data, "HP Caption", texts.hp, Placement.Stretch(0f, 0f, 300f, 0f), 18f, Alignment.MiddleRight);
        page.hpText = ui.Label(data, "HP", "", Placement.Stretch(80f, 0f, 220f, 0f), 22f, Alignment.MiddleLeft);
        Caption(kit, data, "Damage Caption", texts.damage, Placement.Stretch(140f, 0f, 120f, 0f), 18f, Alignment.MiddleRight);
        page.damageText = ui.Label(data, "Damage", "", Placement.Stretch(262f, 0f, 0f, 0f), 22f, Alignment.MiddleLeft);

        var buy = kit.PrimaryButton(panel, BuyHeroButtonName, "", Placement.At(Alignment.BottomCenter, 280f, 72f, 0f, -24f));
        PriceButton(kit, buy, texts.buy, out var buyPrice);
        var unlock = buy.SceneObject.AddComponent(new UIUnlockCharacterButton { uiPrice = buyPrice });
        buy.onClick.AddListener(unlock.OnButtonPressed);
        page.unlockCharacterButton = unlock;

        // Takes the same spot as the buy button, so the two must not be visible together; the page
        // holds references to both. Its click goes to the page itself, while buying goes to the
        // UIUnlockCharacterButton.
        var upgrade = kit.PrimaryButton(panel, UpgradeHeroButtonName, "", Placement.At(Alignment.BottomCenter, 280f, 72f, 0f, -24f));
        PriceButton(kit, upgrade, texts.upgrade, out var upgradePrice);
        upgrade.onClick.AddListener(page.OnUpgradeCharacterButtonPressed);
        page.upgradeButton = upgrade;
        page.upgradePrice = upgradePrice;
        var dot = Dot(kit, upgrade, "Upgrade Dot");
        page.breadcrumbCharacterUpgrade = upgrade.SceneObject.AddComponent(new UIBreadcrumbCharacterUpgrade { breadcrumb = dot });
    }

    // A button's caption over a price row (icon and amount) in its lower half.
    private static void PriceButton(ScreenKit kit, Button button, string caption, out UIPrice price)
    {
        var ui = kit.Builder;
        // The button must have a "Label" child with a Text, or this method throws. Callers create
        // the button with an empty label, and the caption is set here.
        var label = button.SceneObject.FindChild("Label")!.GetComponent<Text>()!;
        label.text = caption;
        label.fontSize = 28f;
        // On a 72-high button the caption band runs from 4 to 42 and the price row, 28 high and 6
        // off the bottom, from 38 to 66; a larger caption would run into the amount.
        Placement.TopBand(38f, 4f).ApplyTo(RectTransform.GetOrAdd(label.SceneObject));
        var row = ui.Group(button, "Price", Placement.At(Alignment.BottomCenter, 140f, 28f, 0f, -6f));
        var icon = CurrencyIcon(kit, row, Placement.At(Alignment.MiddleLeft, 26f, 26f, 24f, 0f), 18f);
        var amount = ui.Label(row, "Amount", "", Placement.Stretch(58f, 0f, 0f, 0f), 22f, Alignment.MiddleLeft);
        amount.color = kit.Palette.AccentText;
        price = row.SceneObject.AddComponent(new UIPrice { currencyIcon = icon, amountText = amount });
    }

    private static void LoadoutPanel(ScreenKit kit, UIPageCharacterSelect page, Sources sources, UIFormLoadoutSelectTrinketSlot chooser, UITileTemplates tiles)
    {
        var ui = kit.Builder;
        var texts = sources.Settings.texts;
        var panel = ui.Panel(page, "Loadout Panel", Placement.At(Alignment.TopLeft, 792f, 592f, 464f, 104f));
        panel.raycastTarget = false;
        Slide(panel, 48f);

        var info = kit.SecondaryButton(panel, InfoButtonName, texts.heroInfo + " / " + texts.items, Placement.At(Alignment.TopRight, 220f, 48f, -16f, 16f));
        info.onClick.AddListener(page.OnInfoButtonClicked);
        page.infoButton = info.SceneObject;

        var slots = ui.Group(panel, "Equipped Items", Placement.TopBand(150f, 76f, 16f, 16f));
        // The offset of -60 lifts the caption out of the slot band, which starts at 76, to 16
        // below the panel's top, level with the info button.
        Caption(kit, slots, "Equipped Caption", texts.equipped, Placement.At(Alignment.TopLeft, 300f, 48f, 8f, -60f), 22f);
        var widgets = new List<UIEquippedItemSlot>();
        for (var i = 0; i < SlotRow.Length; i++)
            widgets.Add(Slot(kit, slots, SlotRow[i], i, sources, tiles));
        page.equippedItemsContainer = slots.SceneObject;
        page.equippedItems = slots.SceneObject.AddComponent(new UIEquippedItems { formSelectTrinketSlot = chooser, uiSlots = [.. widgets] });

        // Has the same insets as the info box, so one covers the other and just one of them should
        // show. It starts at 236, 10 below the slot band, which ends at 226.
        var inventory = ui.Group(panel, "Inventory", Placement.Stretch(16f, 236f, 16f, 16f));
        Caption(kit, inventory, "Inventory Caption", texts.inventory, Placement.At(Alignment.TopLeft, 300f, 44f, 8f, 0f), 22f);
        var sort = kit.SecondaryButton(inventory, SortButtonName, "", Placement.At(Alignment.TopRight, 180f, 44f, 0f, 0f));
        var view = ui.Image(inventory, "Grid View", Placement.Stretch(0f, 56f, 0f, 0f), Faded(kit.Palette.Background, 0.5f), 16f);
        view.SceneObject.AddComponent(new RectMask());
        var content = ui.Group(view, "Content", Placement.TopBand(200f));
        // 8 * 82 + 7 * 10 + 2 * 12 = 750, inside the 760 that the 792-wide panel leaves after
        // insets of 16.
        content.SceneObject.AddComponent(new UIGridLayout { columns = 8, cellSize = new System.Numerics.Vector2(82f, 82f), spacing = new System.Numerics.Vector2(10f, 10f), padding = 12f });
        view.SceneObject.AddComponent(new ScrollRect { content = content, horizontal = false, inertia = false });
        var grid = inventory.SceneObject.AddComponent(new UIInventoryScrollView { container = content, template = tiles.itemTile });
        page.equipableItemsGrid = grid;
        // The sort button's own label doubles as the display of the sort mode, which is why the
        // button was made with an empty text. The grid has to exist first.
        var sortButton = sort.SceneObject.AddComponent(new UIInventorySortButton { equipableItemsGrid = grid, sortModeText = sort.SceneObject.FindChild("Label")!.GetComponent<Text>() });
        sort.onClick.AddListener(sortButton.OnButtonClicked);
        page.inventory = inventory.SceneObject;

        page.characteData = InfoBox(kit, panel, page, sources).SceneObject;
    }

    // One slot: its plate (child 0), the empty slot's type badge (child 1), the item's tile when one is in it
    // (child 2), its dot and its caption under it.
    private static UIEquippedItemSlot Slot(ScreenKit kit, RectTransform row, (InventorySlot Slot, string Type, string Caption) spec, int index, Sources sources, UITileTemplates tiles)
    {
        var ui = kit.Builder;
        // Slots are 112 wide at steps of 148: index 0 starts at 8 and index 4 at 600, ending at
        // 712 in a row 760 wide. A sixth would start at 748 and run out of it.
        var rect = ui.Group(row, SlotName(spec.Slot), Placement.At(Alignment.TopLeft, 112f, 112f, 8f + (index * 148f), 0f));
        // The child order comes from the order of creation, so a new child belongs after the plate
        // and the badge, or the positions given above shift.
        var plate = ui.Image(rect, "Plate", Placement.Fill(), Faded(kit.Palette.Background, 0.7f), 18f);
        plate.outlineColor = kit.Palette.PanelOutline;
        plate.outlineWidth = 2f;
        plate.raycastTarget = false;
        // Gives null when no configured type has that name; the slot is then still built, with a
        // null itemTypeId and a null icon passed to the badge.
        var type = Array.Find(sources.ItemTypes.itemTypeConfigs, c => c.itemTypeId.name == spec.Type);
        var badge = ui.Group(rect, "Empty", Placement.Fill(34f)).SceneObject.AddComponent(new ShapeIconGraphic());
        badge.Show(type?.Icon);
        // Comes after Show, so the fade applies to whatever colour the graphic has once the icon
        // is in.
        badge.color = Faded(badge.color, 0.25f);
        var dotHolder = ui.Group(rect, "Dot", Placement.Fill());
        var available = Dot(kit, dotHolder, "Available");
        var upgradable = Dot(kit, dotHolder, "Upgradable");
        var crumb = dotHolder.SceneObject.AddComponent(new UIBreadcrumbItemSlot { _inventorySlot = spec.Slot, itemAvailable = available, itemCanBeUpgraded = upgradable });
        // Positive y goes down here: the caption's lower edge is 30 below the slot, so with a
        // height of 26 it starts 4 below it. The band of 150 has room, as 112 + 30 is 142.
        Caption(kit, rect, "Caption", spec.Caption, Placement.At(Alignment.BottomCenter, 140f, 26f, 0f, 30f), 18f, Alignment.MiddleCenter);
        return rect.SceneObject.AddComponent(new UIEquippedItemSlot
        {
            template = parent => ItemTile(kit, parent, Placement.Fill()),
            itemTypeId = type?.ItemTypeId,
            slot = spec.Slot,
            uiBreadcrumb = crumb,
        });
    }

    // The hero's info box: its special perk, then a row per authored level with the perk gained there.
    private static Image InfoBox(ScreenKit kit, Image panel, UIPageCharacterSelect page, Sources sources)
    {
        var ui = kit.Builder;
        var box = ui.Image(panel, "Hero Data", Placement.Stretch(16f, 236f, 16f, 16f), Faded(kit.Palette.Background, 0.5f), 16f);
        box.raycastTarget = false;
        var perk = ui.Group(box, "Special Perk", Placement.TopBand(140f, 12f, 20f, 20f));
        var perkImage = ui.Image(perk, "Perk Icon", Placement.At(Alignment.TopLeft, 56f, 56f, 0f, 8f), kit.Palette.Accent, 28f);
        perkImage.raycastTarget = false;
        // The texts share the 140 height: name 4 to 36, mechanic 40 to 70, long text from 76 down.
        // The first two start at 72 to clear the 56-wide icon.
        var perkName = ui.Label(perk, "Perk Name", "", Placement.Stretch(72f, 4f, 0f, 104f), 24f, Alignment.MiddleLeft);
        var technical = Caption(kit, perk, "Perk Mechanic", "", Placement.Stretch(72f, 40f, 0f, 70f), 18f);
        var longText = ui.Label(perk, "Perk Description", "", Placement.Stretch(0f, 76f, 0f, 0f), 18f);
        longText.wordWrap = true;
        var special = perk.SceneObject.AddComponent(new UISpecialPerkInfo
        {
            perkImage = perkImage,
            perkNameText = perkName,
            technicalDescriptionText = technical,
            longDescriptionText = longText,
            Template = "[HELP_TEXT]",
        });

        var rows = new List<UICharacterLevelInfo>();
        var authored = sources.Settings.heroPage.levelRows;
        // Rows start at 160 and step by 52 in a box 340 high that has no scroll view. The third
        // ends at 308 and a fourth would end at 360, so there is room for three.
        for (var i = 0; i < authored.Length; i++)
        {
            var rowRect = ui.Image(box, "Level Row " + authored[i].level, Placement.TopBand(44f, 160f + (i * 52f), 20f, 20f), kit.Palette.Panel, 12f);
            rowRect.raycastTarget = false;
            // Levels are stored from zero and shown from one: level 1 reads "Lv 2", while the
            // object keeps the stored number as "Level Row 1".
            var badge = ui.Label(rowRect, "Level", "Lv " + (authored[i].level + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), Placement.At(Alignment.MiddleLeft, 70f, 44f, 12f, 0f), 20f, Alignment.MiddleLeft);
            badge.color = kit.Palette.Accent;
            var text = ui.Label(rowRect, "Description", "", Placement.Stretch(90f, 0f, 12f, 0f), 18f, Alignment.MiddleLeft);
            // Added last, so it dims both the badge and the text, which stay visible through it.
            var overlay = ui.Image(rowRect, "Locked", Placement.Fill(), Faded(kit.Palette.Background, 0.65f), 12f);
            overlay.raycastTarget = false;
            rows.Add(rowRect.SceneObject.AddComponent(new UICharacterLevelInfo { level = authored[i].level, perkDisplayType = authored[i].perkDisplayType, description = text, lockedOverlay = overlay.SceneObject }));
        }

        page.infobox = box.SceneObject.AddComponent(new UICharacterInfobox { _uiSpecialPerkInfo = special, levelInfos = [.. rows] });
        return box;
    }

    // A page's own backdrop, so the main page's world does not show through.
    private static void Backdrop(ScreenKit kit, UIMetaPage page)
    {
        // Must be added before the page's other parts, since later children are drawn over it. It
        // takes no pointer input.
        var back = kit.Builder.Image(page, "Backdrop", Placement.Fill(), kit.Palette.Background);
        back.raycastTarget = false;
        kit.Builder.Image(page, "Glow", Placement.Stretch(60f, 40f, 60f, 40f), kit.Palette.BackgroundGlow, 320f).raycastTarget = false;
    }

    private static void BackButton(ScreenKit kit, UIMetaPage page, string name, string text, UIPage target)
    {
        var back = kit.SecondaryButton(page, name, text, Placement.At(Alignment.TopLeft, 150f, 56f, 24f, 28f));
        // No click listener is added: the trigger on the button opens the target page, which is
        // fixed when the button is built.
        back.SceneObject.AddComponent(new EventObjectTrigger { type = EventObjectTrigger.EType.Page, pages = [target] });
    }
}
