/*
 * Builds the item page and wires it to its behaviour. ItemPage makes the UIPageItemInspection
 * component first, creates the widgets beneath it and stores those the page works with in the
 * component's fields. It then connects the upgrade and equip buttons to the page's handlers and
 * adds the timeline whose markers step an upgrade along. ItemBackButton is a separate call because
 * it needs the character select page as well.
 */
using _Wickerby.Scripts.Meta.UI;
using Engine.Rendering;
using Engine.Sequencing;
using Engine.UI;

namespace Game.UI.Meta;

// The item page: the item on its portal under its name plate on the left; its level, what the next upgrade
// adds, the material and the price, upgrade and equip on the right. Recycling is left out: it does nothing.
public static partial class MetaScreens
{
    public const string ItemBackButtonName = "Item Back Button";
    public const string UpgradeItemButtonName = "Upgrade Item Button";
    public const string EquipItemButtonName = "Equip Item Button";

    /// <summary>
    /// Returns a page with no item in it: name, rarity, level, attributes and counts start as empty
    /// texts for the component to fill. A widget field added to the component has to be assigned
    /// here too, or it keeps its default.
    /// </summary>
    private static UIPageItemInspection ItemPage(ScreenKit kit, UIFormMeta meta, Sources sources, UITileTemplates tiles)
    {
        var ui = kit.Builder;
        var s = sources.Settings;
        var texts = s.texts;
        var page = ui.Group(meta, "UIPageItemInspection", Placement.Fill()).SceneObject.AddComponent(new UIPageItemInspection
        {
            trackingName = s.trackingNames.itemInspection,
            _showWallet = true,
            settingsVisible = sources.Transitions,
            settingsInvisible = sources.Transitions,
            upgradeMaterialGradient = s.itemPage.MaterialGradient(),
            itemUpgradeStart = s.itemPage.upgradeStartEvent,
            itemUpgradeStop = s.itemPage.upgradeStopEvent,
        });
        Backdrop(kit, page);

        var left = ui.Panel(page, "Item Panel", Placement.At(Alignment.TopLeft, 520f, 592f, 24f, 104f));
        left.raycastTarget = false;
        Slide(left, -48f);
        var plate = ui.Group(left, "Name Plate", Placement.TopBand(64f, 24f, 40f, 40f));
        // Starts fully transparent, so no glow shows until a colour is set. It reaches 5 further
        // out than the name box on each side, hence the slightly larger corner radius.
        page.nameBoxGlow = ui.Image(plate, "Glow", Placement.Fill(-5f), Color.Clear, 34f);
        page.nameBoxGlow.raycastTarget = false;
        page.nameBox = ui.Image(plate, "Name Box", Placement.Fill(), kit.Palette.Panel, 30f);
        page.nameBox.outlineWidth = 3f;
        page.nameBox.raycastTarget = false;
        var ornamentL = ui.Image(plate, "Ornament Left", Placement.At(Alignment.MiddleLeft, 12f, 12f, 18f, 0f), kit.Palette.Accent, 6f);
        var ornamentR = ui.Image(plate, "Ornament Right", Placement.At(Alignment.MiddleRight, 12f, 12f, -18f, 0f), kit.Palette.Accent, 6f);
        page.ornaments = [ornamentL, ornamentR];
        page.itemName = ui.Label(plate, "Item Name", "", Placement.Stretch(40f, 0f, 40f, 0f), 30f, Alignment.MiddleCenter);
        page.rarityName = ui.Label(left, "Rarity", "", Placement.TopBand(30f, 96f, 40f, 40f), 22f, Alignment.MiddleCenter);

        var portal = ui.Group(left, "Portal", Placement.At(Alignment.TopCenter, 300f, 300f, 0f, 136f));
        page.portalSoftGlow = ui.Group(portal, "Soft Glow", Placement.Fill()).SceneObject.AddComponent(new Shape { raycastTarget = false });
        page.portalGlow = ui.Group(portal, "Glow", Placement.Fill(40f)).SceneObject.AddComponent(new Shape { shape = ShapeKind.Ring, thickness = 8f, raycastTarget = false });
        page.portalGroundImage = ui.Image(portal, "Ground", Placement.At(Alignment.BottomCenter, 260f, 36f, 0f, -4f), Color.Clear, 18f);
        page.portalGroundImage.raycastTarget = false;
        page.ItemGlowImage = ui.Group(portal, "Item Glow", Placement.Fill(60f)).SceneObject.AddComponent(new ShapeIconGraphic());
        page.itemImage = ui.Group(portal, "Item", Placement.Fill(90f)).SceneObject.AddComponent(new ShapeIconGraphic());
        page.itemDescription = Caption(kit, left, "Description", "", Placement.BottomBand(100f, 24f, 40f, 40f), 19f, Alignment.TopCenter);
        page.itemDescription.wordWrap = true;

        var right = ui.Panel(page, "Upgrade Panel", Placement.At(Alignment.TopLeft, 688f, 592f, 568f, 104f));
        right.raycastTarget = false;
        Slide(right, 48f);
        page.levelText = ui.Label(right, "Level", "", Placement.At(Alignment.TopLeft, 320f, 48f, 32f, 24f), 32f, Alignment.MiddleLeft);
        var held = ui.Group(right, "Materials Grid", Placement.At(Alignment.TopRight, 316f, 44f, -24f, 26f));
        var row = held.SceneObject.AddComponent(new HorizontalLayoutGroup { spacing = 12f, childAlignment = Alignment.MiddleRight });
        row.controlChildHeight = true;
        // Each short id is tried as an identifier first, then as the name of a currency id. One
        // that matches neither is skipped without an error, so two configured ids with one unknown
        // give a single entry. The order of the settings is kept, and an id listed twice is added
        // twice.
        var wanted = new List<_Wickerby.Data.Id.CurrencyId>();
        foreach (var shortId in s.itemPage.currenciesToShow)
        {
            if ((sources.Currencies.GetFromIdentifier(shortId) ?? Array.Find(sources.Currencies.currencyConfigs, c => c.CurrencyId.name == shortId)) is { } config)
                wanted.Add(config.CurrencyId);
        }

        held.SceneObject.AddComponent(new UIUpgradeMaterialsGrid { currenciesToShow = [.. wanted], container = held, template = tiles.currencyTile });

        Caption(kit, right, "Next Upgrade", texts.nextUpgrade, Placement.At(Alignment.TopLeft, 400f, 30f, 32f, 92f), 20f);
        page.levelAttribute1 = ui.Label(right, "Attribute 1", "", Placement.TopBand(34f, 128f, 48f, 32f), 24f, Alignment.MiddleLeft);
        page.levelAttribute2 = ui.Label(right, "Attribute 2", "", Placement.TopBand(34f, 166f, 48f, 32f), 24f, Alignment.MiddleLeft);
        page.levelAttribute3 = ui.Label(right, "Attribute 3", "", Placement.TopBand(34f, 204f, 48f, 32f), 24f, Alignment.MiddleLeft);

        var material = ui.Image(right, "Material", Placement.TopBand(84f, 270f, 32f, 32f), Faded(kit.Palette.Background, 0.5f), 16f);
        material.raycastTarget = false;
        // The icon, bar and counts below are children of this strip, so hiding this one object
        // hides them all.
        page.materialLine = material.SceneObject;
        page.upgradeMaterialIcon = CurrencyIcon(kit, material, Placement.At(Alignment.MiddleLeft, 44f, 44f, 20f, 0f));
        // The strip is 84 high, so insets of 30 above and below leave a bar of 24, and the radius
        // of 12 rounds its ends fully. The right inset of 180 clears the counts: from that edge
        // the required count takes 16 to 76, the slash 78 to 94 and the held count 96 to 176.
        page.upgradeMaterialProgressBar = FillBar(kit, material, Placement.Stretch(84f, 30f, 180f, 30f), 12f, kit.Palette.Panel);
        page.upgradeMaterialsAvailableCount = ui.Label(material, "Held", "", Placement.At(Alignment.MiddleRight, 80f, 40f, -96f, 0f), 26f, Alignment.MiddleRight);
        Caption(kit, material, "Slash", "/", Placement.At(Alignment.MiddleRight, 16f, 40f, -78f, 0f), 26f, Alignment.MiddleCenter);
        page.upgradeMaterialsRequiredCount = Caption(kit, material, "Required", "", Placement.At(Alignment.MiddleRight, 60f, 40f, -16f, 0f), 26f);

        var upgrade = kit.PrimaryButton(right, UpgradeItemButtonName, "", Placement.At(Alignment.BottomLeft, 280f, 80f, 40f, -32f));
        PriceButton(kit, upgrade, texts.upgrade, out var price);
        page.upgradePrice = price;
        page.priceLine = price.SceneObject;
        page.upgradeButton = upgrade;
        upgrade.onClick.AddListener(page.OnUpgradeButtonClicked);
        // The breadcrumb component sits on this holder and not on a dot, so switching either dot
        // off leaves the component itself active.
        var dotHolder = ui.Group(upgrade, "Dot", Placement.Fill());
        var available = Dot(kit, dotHolder, "Available");
        var upgradable = Dot(kit, dotHolder, "Upgradable");
        page.breadcrumbItemSlot = dotHolder.SceneObject.AddComponent(new UIBreadcrumbItemSlot { itemAvailable = available, itemCanBeUpgraded = upgradable });

        var equip = kit.SecondaryButton(right, EquipItemButtonName, "", Placement.At(Alignment.BottomRight, 240f, 80f, -40f, -32f));
        // Relies on the button having a child named "Label" that carries a Text; without that
        // child this line throws.
        var caption = equip.SceneObject.FindChild("Label")!.GetComponent<Text>()!;
        caption.fontSize = 28f;
        page.equipButtonCaption = caption;
        equip.onClick.AddListener(page.OnEquipButtonClicked);

        // The markers fall at 1, 2, 2.5, 3 and 4 sixths of the duration: level first, then the
        // three attributes, then the materials. With 3 seconds the step is 0.5, giving 0.5, 1,
        // 1.25, 1.5 and 2, and the last second has no marker. Because the times scale with the
        // setting, changing the duration keeps their order.
        var timeline = new TimelineAsset("Item Upgrade", s.itemPage.upgradeSeconds);
        var step = s.itemPage.upgradeSeconds / 6f;
        timeline.AddMarker(step, UIPageItemInspection.IncrementUpgradeLevelMarker);
        timeline.AddMarker(step * 2f, UIPageItemInspection.IncrementAttribute1Marker);
        timeline.AddMarker(step * 2.5f, UIPageItemInspection.IncrementAttribute2Marker);
        timeline.AddMarker(step * 3f, UIPageItemInspection.IncrementAttribute3Marker);
        timeline.AddMarker(step * 4f, UIPageItemInspection.RefreshUpgradeMaterialsMarker);
        page.upgradeSequence = page.SceneObject.AddComponent(new PlayableDirector { PlayableAsset = timeline });
        return page;
    }

    /// <summary>
    /// Can only be called once both pages exist. ItemPage adds no back button of its own, so
    /// without this call the page has none from here.
    /// </summary>
    private static void ItemBackButton(ScreenKit kit, UIPageItemInspection page, Sources sources, UIPageCharacterSelect hero) =>
        BackButton(kit, page, ItemBackButtonName, sources.Settings.texts.back, hero);
}
