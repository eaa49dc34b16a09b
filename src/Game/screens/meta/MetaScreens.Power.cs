/*
 * Builds the power page, its result page and what the main page shows of both. PowerPage lays out
 * the cards through UpgradeElement and the purchase area, then calls UpgradeResultPage with
 * itself, so the two pages end up holding references to each other. PowerEntry runs later, since
 * it needs the finished power page as the target of its button, and it adds the player level
 * widget in the same call. Texts, clip lengths and tracking names come from the powerPage
 * settings.
 */
using _Wickerby.Scripts.Meta.UI;
using Brindlecove.UI;
using Brindlecove.UI.Events;
using Engine.Rendering;
using Engine.UI;
using Game.EffectSystem;

namespace Game.UI.Meta;

// The power page: one card per upgrade type in a row, the purchase with its price below; after the roulette
// the result page names the upgrade and its continue button returns here.
public static partial class MetaScreens
{
    public const string OpenPowerButtonName = "Open Power Button";
    public const string PowerBackButtonName = "Power Back Button";
    public const string PurchaseUpgradeButtonName = "Purchase Upgrade Button";
    public const string UpgradeResultContinueButtonName = "Upgrade Result Continue Button";

    /// <summary>
    /// The caller decides how many cards there are, and the page's upgrades array has exactly that
    /// length, ordered from left to right. At least one card is expected, because the row width
    /// below subtracts a gap.
    /// </summary>
    private static UIPagePlayerPowerLevel PowerPage(ScreenKit kit, UIFormMeta meta, Sources sources, UIMetaPage main, int elementCount)
    {
        var ui = kit.Builder;
        var v = sources.Settings.powerPage;
        var page = SubPage(kit, meta, sources, main, new UIPagePlayerPowerLevel
        {
            rouletteAudioStart = v.rouletteStartEvent,
        }, v.trackingName, PowerBackButtonName);
        // The title's box ends at 196 + 140 = 336, exactly where the level number begins, so the
        // two read as one line. A longer title needs the number moved as well.
        ui.Label(page, "Title", v.title, Placement.At(Alignment.TopLeft, 140f, 56f, 196f, 28f), 38f, Alignment.MiddleLeft);
        var powerLevel = ui.Label(page, "Power Level", "", Placement.At(Alignment.TopLeft, 120f, 56f, 336f, 28f), 38f, Alignment.MiddleLeft);
        powerLevel.color = kit.Palette.Accent;
        powerLevel.SceneObject.AddComponent(new UINumberOfTimesUpgraded { levelNumberText = powerLevel });

        var panel = ui.Panel(page, "Panel", Placement.At(Alignment.TopLeft, 1232f, 592f, 24f, 104f));
        panel.raycastTarget = false;
        Slide(panel, 0f);
        page.upgradeCountText = Caption(kit, panel, "Upgrade Count", "", Placement.TopBand(36f, 20f, 32f, 32f), 22f, Alignment.MiddleCenter);
        const float card = 200f;
        const float gap = 24f;
        // There is one gap fewer than there are cards: 5 cards give 5 * 224 - 24 = 1096. That fits
        // the panel's 1232, while 6 would need 1320. Card i starts at i * 224, so the third one
        // sits at 448.
        var rowWidth = (elementCount * (card + gap)) - gap;
        var row = ui.Group(panel, "Upgrades", Placement.At(Alignment.TopCenter, rowWidth, 260f, 0f, 76f));
        var elements = new UIPlayerUpgradeElement[elementCount];
        for (var i = 0; i < elementCount; i++)
            elements[i] = UpgradeElement(kit, row, i * (card + gap), card, v);
        page.upgrades = elements;

        var purchase = kit.PrimaryButton(panel, PurchaseUpgradeButtonName, "", Placement.At(Alignment.BottomCenter, 300f, 88f, 0f, -64f));
        PriceButton(kit, purchase, v.upgrade, out var price);
        page.upgradePrice = price;
        page.purchaseUpgradeButton = purchase;
        purchase.onClick.AddListener(page.OnUpgradeButtonPressed);
        page.breadcrumb = Dot(kit, purchase, "Dot");

        // This group and the fully upgraded one share the purchase button's place at the bottom of
        // the panel. They would overlap if shown together, so the page is given all three and
        // should have only one visible at a time.
        var needs = ui.Group(panel, "Needs Higher Level", Placement.At(Alignment.BottomCenter, 600f, 88f, 0f, -64f));
        // The caption is aligned right and ends at 480, and the level is aligned left from 494, so
        // the words and the number stay together whatever their lengths.
        Caption(kit, needs, "Caption", v.nextUpgradesAt, Placement.At(Alignment.MiddleLeft, 440f, 60f, 40f, 0f), 26f, Alignment.MiddleRight);
        page.nextUpgradesAtLevelText = ui.Label(needs, "Level", "", Placement.At(Alignment.MiddleLeft, 100f, 60f, 494f, 0f), 40f, Alignment.MiddleLeft);
        page.textNeedsHigherPlayerLevel = needs.SceneObject;
        var full = ui.Group(panel, "Fully Upgraded", Placement.At(Alignment.BottomCenter, 600f, 88f, 0f, -64f));
        ui.Label(full, "Caption", v.fullyUpgraded, Placement.Fill(), 34f, Alignment.MiddleCenter);
        page.textFullyUpgradedContainer = full.SceneObject;

        // Comes last because the result page takes this page as the place to return to.
        page.uiPagePlayerUpgradeResult = UpgradeResultPage(kit, meta, sources, page);
        return page;
    }

    // A card: the type's icon and title, its level while bought, "LOCKED" before the first purchase, and the
    // ring the roulette lights.
    private static UIPlayerUpgradeElement UpgradeElement(ScreenKit kit, Engine.UI.RectTransform row, float x, float size, PowerPageValues v)
    {
        var ui = kit.Builder;
        var plate = ui.Image(row, "Upgrade", Placement.At(Alignment.TopLeft, size, 260f, x, 0f), Faded(kit.Palette.Background, 0.6f), 24f);
        plate.outlineWidth = 2f;
        plate.outlineColor = kit.Palette.PanelOutline;
        plate.raycastTarget = false;
        // The ring starts transparent; the highlight component below is given both the ring and
        // the accent colour to light it with.
        var ring = ui.Group(plate, "Highlight", Placement.Fill(-6f)).SceneObject.AddComponent(new Shape { shape = ShapeKind.Ring, thickness = 6f, color = Color.Clear, raycastTarget = false });
        var icon = ui.Group(plate, "Icon", Placement.At(Alignment.TopCenter, 110f, 110f, 0f, 24f)).SceneObject.AddComponent(new ShapeIconGraphic());
        var name = ui.Label(plate, "Name", "", Placement.TopBand(36f, 146f, 8f, 8f), 26f, Alignment.MiddleCenter);
        // Shares its band with the locked group made below, so only one of the two should be
        // visible at once.
        var unlocked = ui.Group(plate, "Unlocked", Placement.BottomBand(56f, 14f, 8f, 8f));
        var level = ui.Label(unlocked, "Level", "", Placement.Fill(), 24f, Alignment.MiddleCenter);
        level.color = kit.Palette.Accent;
        var locked = ui.Group(plate, "Locked", Placement.BottomBand(56f, 14f, 8f, 8f));
        Caption(kit, locked, "Caption", v.locked, Placement.Fill(), 22f, Alignment.MiddleCenter);
        // One animation object serves both the highlight and the card, so a clip started through
        // either is seen by both. The clips are found by the names UIPlayerUpgradeElement defines
        // and are given only a name and a length here, which makes the length their timing.
        var animation = plate.SceneObject.AddComponent(new LegacyAnimation());
        animation.AddClip(new AnimationClip { name = UIPlayerUpgradeElement.TickClip, length = v.tickClipSeconds });
        animation.AddClip(new AnimationClip { name = UIPlayerUpgradeElement.LandClip, length = v.landClipSeconds });
        plate.SceneObject.AddComponent(new UIRouletteHighlight { animation = animation, ring = ring, colour = kit.Palette.Accent });
        return plate.SceneObject.AddComponent(new UIPlayerUpgradeElement
        {
            lockedContainer = locked,
            unlockedContainer = unlocked,
            _animation = animation,
            icon = icon,
            perkName = name,
            perkLevel = level,
        });
    }

    /// <summary>
    /// The power page is set in two places, as the return page and as the target of the continue
    /// button. Change both together, or the two ways out will lead to different pages.
    /// </summary>
    private static UIPagePlayerUpgradeResult UpgradeResultPage(ScreenKit kit, UIFormMeta meta, Sources sources, UIPagePlayerPowerLevel power)
    {
        var ui = kit.Builder;
        var v = sources.Settings.powerPage;
        var page = ui.Group(meta, "UIPagePlayerUpgradeResult", Placement.Fill()).SceneObject.AddComponent(new UIPagePlayerUpgradeResult
        {
            trackingName = v.resultTrackingName,
            _returnPage = power,
            settingsVisible = sources.Transitions,
            settingsInvisible = sources.Transitions,
        });
        Backdrop(kit, page);
        var panel = ui.Panel(page, "Panel", Placement.Center(640f, 480f));
        panel.SceneObject.AddComponent(new UIPopItem());
        page.icon = ui.Group(panel, "Icon", Placement.At(Alignment.TopCenter, 150f, 150f, 0f, 36f)).SceneObject.AddComponent(new ShapeIconGraphic());
        page.upgradeName = ui.Label(panel, "Name", "", Placement.TopBand(50f, 200f, 32f, 32f), 36f, Alignment.MiddleCenter);
        // The band is 64 high and ends at 322, with the level starting at 326, so a description
        // that wraps beyond this height runs into the level text.
        page.upgradeDescription = ui.Label(panel, "Description", "", Placement.TopBand(64f, 258f, 40f, 40f), 24f, Alignment.TopCenter);
        page.upgradeDescription.richText = true;
        page.upgradeDescription.wordWrap = true;
        page.level = ui.Label(panel, "Level", "", Placement.TopBand(36f, 326f, 40f, 40f), 26f, Alignment.MiddleCenter);
        page.level.color = kit.Palette.Accent;
        var next = kit.PrimaryButton(panel, UpgradeResultContinueButtonName, v.resultContinue, Placement.At(Alignment.BottomCenter, 240f, 64f, 0f, -28f));
        // The continue button has no click handler; this trigger does the navigation by opening
        // the listed page.
        next.SceneObject.AddComponent(new EventObjectTrigger { type = EventObjectTrigger.EType.Page, pages = [power] });
        return page;
    }

    // The player's level on the main page: the number on a disc and the experience bar beside it.
    private static void PlayerLevelWidget(ScreenKit kit, UIPageMain main)
    {
        // Height 44 with radius 22 makes the plate a pill, and the disc with the same height and
        // radius is a circle that fits its left end exactly. The bar starts at 58, which is 14
        // past the disc, and its insets of 15 leave a height of 14, so radius 7 rounds its ends.
        var ui = kit.Builder;
        var plate = ui.Panel(main, "Player Level", Placement.At(Alignment.TopLeft, 260f, 44f, 32f, 196f));
        plate.cornerRadius = 22f;
        plate.raycastTarget = false;
        var disc = ui.Image(plate, "Disc", Placement.At(Alignment.MiddleLeft, 44f, 44f, 0f, 0f), kit.Palette.Accent, 22f);
        disc.raycastTarget = false;
        var number = ui.Label(disc, "Level", "", Placement.Fill(), 22f, Alignment.MiddleCenter);
        number.color = kit.Palette.AccentText;
        var fill = FillBar(kit, plate, Placement.Stretch(58f, 15f, 16f, 15f), 7f, kit.Palette.Background);
        plate.SceneObject.AddComponent(new UIPlayerLevel { levelNumberText = number, progressFill = fill });
    }

    // The main page's way in: a button beside the fuse button.
    private static void PowerEntry(ScreenKit kit, UIPageMain main, UIPagePlayerPowerLevel power, Sources sources)
    {
        // The button's target must already be built, so call this after PowerPage.
        EntryButton(kit, main, OpenPowerButtonName, sources.Settings.powerPage.open, Placement.At(Alignment.BottomLeft, 200f, 64f, 680f, -52f), power);
        PlayerLevelWidget(kit, main);
    }
}
