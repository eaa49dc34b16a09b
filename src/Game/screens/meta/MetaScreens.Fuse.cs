/*
 * Builds the two pages of item fusing and links them into a loop. FusePage makes the grid and the
 * selection row, which both hold a reference to the page, then the fuse button, and calls
 * FuseResultPage before it adds the button's trigger, which needs that page as its target.
 * FuseResultPage gets the fuse page as its return target and fills the result page's fields with
 * tiles, texts and a timeline that carries the tap-to-close marker. The grid and the row receive
 * template callbacks instead of finished tiles, so they can make tiles as they need them.
 */
using System.Numerics;
using _Wickerby.Scripts.Meta.UI;
using Brindlecove.UI;
using Brindlecove.UI.Events;
using Engine.Rendering;
using Engine.Runtime;
using Engine.Sequencing;
using Engine.UI;

namespace Game.UI.Meta;

// The fuse page: every owned item on the left, the three picks and the fuse button on the right. The fuse
// button's trigger opens the result page, whose full-screen tap-to-close returns to the fuse page.
public static partial class MetaScreens
{
    public const string FuseButtonName = "Fuse Button";
    public const string FuseBackButtonName = "Fuse Back Button";
    /// <summary>
    /// PageElementButtons maps "fuse-button" to this name and finds the entry button by it under
    /// the main page, so FuseEntry has to go on using the same constant.
    /// </summary>
    public const string OpenFuseButtonName = "Open Fuse Button";
    public const string FuseTapToCloseButtonName = "Fuse Tap To Close";

    private const float FuseTileSize = 82f;

    private static UIPageFuse FusePage(ScreenKit kit, UIFormMeta meta, Sources sources, UIMetaPage main, UITileTemplates tiles)
    {
        var ui = kit.Builder;
        var v = sources.Settings.fusePage;
        var page = SubPage(kit, meta, sources, main, new UIPageFuse
        {
            fuseAudioEventStart = v.startEvent,
            fuseAudioEventStartMultiple = v.startMultipleEvent,
            fuseAudioEventStop = v.stopEvent,
        }, v.trackingName, FuseBackButtonName);
        ui.Label(page, "Title", v.title, Placement.At(Alignment.TopLeft, 300f, 56f, 196f, 28f), 38f, Alignment.MiddleLeft);

        var left = ui.Panel(page, "Grid Panel", Placement.At(Alignment.TopLeft, 792f, 592f, 24f, 104f));
        left.raycastTarget = false;
        Slide(left, -48f);
        var view = ui.Image(left, "Grid View", Placement.Fill(16f), Faded(kit.Palette.Background, 0.5f), 16f);
        view.SceneObject.AddComponent(new RectMask());
        var content = ui.Group(view, "Content", Placement.TopBand(200f));
        // Eight cells of 82, seven gaps of 10 and two paddings of 12 make 750, which fits the 760
        // that the 792-wide panel leaves after an inset of 16 on each side. A ninth column would
        // not fit.
        content.SceneObject.AddComponent(new UIGridLayout { columns = 8, cellSize = new Vector2(FuseTileSize, FuseTileSize), spacing = new Vector2(10f, 10f), padding = 12f });
        view.SceneObject.AddComponent(new ScrollRect { content = content, horizontal = false, inertia = false });
        page.fuseGrid = left.SceneObject.AddComponent(new FuseGrid { fusePage = page, container = content, template = parent => FuseTile(kit, parent) });

        var right = ui.Panel(page, "Selection Panel", Placement.At(Alignment.TopLeft, 416f, 592f, 840f, 104f));
        right.raycastTarget = false;
        Slide(right, 48f);
        var hint = Caption(kit, right, "Hint", v.hint, Placement.TopBand(60f, 28f, 32f, 32f), 20f, Alignment.MiddleCenter);
        hint.wordWrap = true;
        var slotsRow = ui.Group(right, "Selected Items", Placement.At(Alignment.TopCenter, 336f, 104f, 0f, 120f));
        var slots = new UISelectedFuseItemSlot[3];
        // Slots are 100 wide at steps of 118, so they start at 0, 118 and 236, and the last ends
        // at 336, the row's exact width. A longer array needs a wider row.
        for (var i = 0; i < slots.Length; i++)
        {
            var plate = ui.Image(slotsRow, "Slot " + (i + 1).ToString(DisplayCulture.Culture), Placement.At(Alignment.TopLeft, 100f, 100f, i * 118f, 0f), Faded(kit.Palette.Background, 0.6f), 18f);
            plate.outlineWidth = 2f;
            plate.outlineColor = kit.Palette.PanelOutline;
            plate.raycastTarget = false;
            Caption(kit, plate, "Plus", "+", Placement.Fill(), 40f, Alignment.MiddleCenter);
            slots[i] = plate.SceneObject.AddComponent(new UISelectedFuseItemSlot());
        }

        // Picked tiles use the plain ItemTile, without the markers of the grid tiles. At 82 inside
        // a 100-wide plate they leave a rim of 9 on each side.
        page.selectedFuseItems = slotsRow.SceneObject.AddComponent(new SelectedFuseItemRow
        {
            fusePage = page,
            fuseSlots = slots,
            template = parent => ItemTile(kit, parent, Placement.Center(FuseTileSize, FuseTileSize)),
        });

        var fuse = kit.PrimaryButton(right, FuseButtonName, v.fuse, Placement.At(Alignment.BottomCenter, 280f, 88f, 0f, -40f));
        // Needs a child called "Label" with a Text on it; without one, building the page throws
        // here or at the next line.
        var caption = fuse.SceneObject.FindChild("Label")!.GetComponent<Text>()!;
        caption.fontSize = 34f;
        var idle = fuse.SceneObject.AddComponent(new Game.EffectSystem.LegacyAnimation { clip = new Game.EffectSystem.AnimationClip { name = "fuse_idle", length = 1f, loop = true } });
        page.fuseButton = fuse.SceneObject.AddComponent(new FuseButton { animation = idle, button = fuse, buttonText = caption, tutorialTarget = fuse.rectTransform });
        fuse.onClick.AddListener(page.OnFuseButtonClicked);
        page.fuseButton.SetInteractable(false);
        // Must come before the trigger below, whose pages array takes the reference at once and
        // would otherwise hold null.
        page.uiPageFuseResult = FuseResultPage(kit, meta, sources, page, tiles);
        fuse.SceneObject.AddComponent(new EventObjectTrigger { type = EventObjectTrigger.EType.Page, pages = [page.uiPageFuseResult] });
        return page;
    }

    // A grid tile with its two markers: a ring and tick while picked, a dimmed cover with a bar while locked.
    private static FuseGridItem FuseTile(ScreenKit kit, Transform parent)
    {
        var ui = kit.Builder;
        var tile = ItemTile<FuseGridItem>(kit, parent, Placement.At(Alignment.TopLeft, FuseTileSize, FuseTileSize));
        // The negative inset makes this group 4 larger than the 82 tile on each side, 90 by 90, so
        // the ring runs around the tile's edge.
        var selected = ui.Group(tile, "Selected", Placement.Fill(-4f));
        selected.SceneObject.AddComponent(new Shape { shape = ShapeKind.Ring, thickness = 4f, color = kit.Palette.Accent, raycastTarget = false });
        var tick = ui.Image(selected, "Tick", Placement.At(Alignment.TopRight, 24f, 24f, -2f, 2f), kit.Palette.Accent, 12f);
        tick.raycastTarget = false;
        Caption(kit, tick, "Mark", "+", Placement.Fill(), 20f, Alignment.MiddleCenter).color = kit.Palette.AccentText;
        // Added after the selection marker, so the cover is drawn over it. Like the tick it
        // ignores the pointer, which leaves clicks to the tile.
        var locked = ui.Image(tile, "Locked", Placement.Fill(), Faded(kit.Palette.Background, 0.7f), 14f);
        locked.raycastTarget = false;
        ui.Image(locked, "Bar", Placement.Center(36f, 6f), kit.Palette.MutedText, 3f).raycastTarget = false;
        tile.selected = selected.SceneObject;
        tile.locked = locked.SceneObject;
        return tile;
    }

    private static UIPageFuseResult FuseResultPage(ScreenKit kit, UIFormMeta meta, Sources sources, UIPageFuse fusePage, UITileTemplates tiles)
    {
        var ui = kit.Builder;
        var v = sources.Settings.fusePage;
        var page = ui.Group(meta, "UIPageFuseResult", Placement.Fill()).SceneObject.AddComponent(new UIPageFuseResult
        {
            trackingName = v.resultTrackingName,
            _returnPage = fusePage,
            settingsVisible = sources.Transitions,
            settingsInvisible = sources.Transitions,
        });
        Backdrop(kit, page);
        page.backgroundGradientImage = ui.Image(page, "Rarity Glow", Placement.Stretch(160f, 80f, 160f, 80f), Faded(kit.Palette.Accent, 0.18f), 320f);
        page.backgroundGradientImage.raycastTarget = false;
        ui.Label(page, "Title", v.resultTitle, Placement.TopBand(56f, 28f, 40f, 40f), 40f, Alignment.MiddleCenter);

        var old = ui.Group(page, "Old Items", Placement.At(Alignment.TopCenter, 3 * FuseTileSize + 40f, FuseTileSize, 0f, 100f));
        old.SceneObject.AddComponent(new UIPopItem());
        page.uiItemOldA = ResultTile(kit, old, 0);
        page.uiItemOldB = ResultTile(kit, old, 1);
        page.uiItemOldC = ResultTile(kit, old, 2);

        var portal = ui.Group(page, "New Item", Placement.At(Alignment.TopCenter, 200f, 200f, 0f, 204f));
        portal.SceneObject.AddComponent(new UIPopItem());
        page.frameGlow = ui.Group(portal, "Glow", Placement.Fill(-14f)).SceneObject.AddComponent(new Shape { shape = ShapeKind.Ring, thickness = 8f, raycastTarget = false });
        page.frame = ui.Image(portal, "Frame", Placement.Fill(), kit.Palette.Secondary, 30f);
        page.frame.outlineWidth = 5f;
        page.frame.raycastTarget = false;
        page.itemImage = ui.Group(portal, "Item", Placement.Fill(40f)).SceneObject.AddComponent(new ShapeIconGraphic());

        var from = ui.Group(page, "Fused From", Placement.At(Alignment.TopCenter, 3 * FuseTileSize + 40f, FuseTileSize, 0f, 428f));
        // Shrinks the whole row, so ResultTile can keep its normal numbers: the 286-wide row
        // appears 157.3 wide and each tile 45.1.
        from.Transform.LocalScale = new Vector3(0.55f, 0.55f, 1f);
        page.uiItemFusionCompleteOldA = ResultTile(kit, from, 0);
        page.uiItemFusionCompleteOldB = ResultTile(kit, from, 1);
        page.uiItemFusionCompleteOldC = ResultTile(kit, from, 2);

        var info = ui.Panel(page, "Info", Placement.At(Alignment.TopCenter, 760f, 150f, 0f, 480f));
        info.raycastTarget = false;
        Slide(info, 0f);
        Caption(kit, info, "Max Level Caption", v.maxLevel, Placement.At(Alignment.TopLeft, 160f, 34f, 28f, 16f), 20f);
        page.maxLevelValueText = ui.Label(info, "Max Level", "", Placement.At(Alignment.TopLeft, 80f, 34f, 190f, 16f), 26f, Alignment.MiddleLeft);
        Caption(kit, info, "Refunded Caption", v.refunded, Placement.At(Alignment.TopRight, 120f, 34f, -324f, 16f), 20f, Alignment.MiddleRight);
        var refunds = ui.Group(info, "Refunds", Placement.At(Alignment.TopRight, 300f, 44f, -16f, 12f));
        var refundTiles = new List<UIUpgradeMaterialItem>();
        // There is room for two refunds: chips 140 wide at steps of 150 end at 290 inside the
        // 300-wide group. The templates' currencyTile must be set before this page is built, or
        // the call throws.
        for (var i = 0; i < 2; i++)
        {
            var chip = tiles.currencyTile!(refunds.Transform);
            Placement.At(Alignment.TopLeft, 140f, 44f, i * 150f, 0f).ApplyTo(RectOf(chip.Transform));
            refundTiles.Add(chip);
        }

        page.uiRefundedUpgradeMaterials = [.. refundTiles];
        // The out arguments write straight into the page's fields. The lines are 36 high at 62 and
        // 104, so they end at 98 and 140 within the 150-high box.
        page.attributeA = Attribute(kit, info, "Attribute A", v.statAHeader, 62f, out page.statAHeader, out page.statADescription);
        page.attributeB = Attribute(kit, info, "Attribute B", v.statBHeader, 104f, out page.statBHeader, out page.statBDescription);

        // Created after the other visible parts, so it lies on top and takes a tap anywhere on the
        // page. Its image is made clear and not removed, since it is what receives the pointer.
        var close = ui.Button(page, FuseTapToCloseButtonName, "", Placement.Fill());
        ((Image)close.targetGraphic!).color = Color.Clear;
        var closeCaption = close.SceneObject.FindChild("Label")!.GetComponent<Text>()!;
        closeCaption.text = v.tapToClose;
        closeCaption.fontSize = 22f;
        closeCaption.color = kit.Palette.MutedText;
        Placement.BottomBand(40f, 24f).ApplyTo(RectTransform.GetOrAdd(closeCaption.SceneObject));
        close.SceneObject.AddComponent(new EventObjectTrigger { type = EventObjectTrigger.EType.Page, pages = [fusePage] });
        page.tapToCloseButton = close.SceneObject;

        var timeline = new TimelineAsset("Fuse Result", v.resultSeconds);
        // The marker time has to be no later than resultSeconds, or it would lie past the
        // timeline's end.
        timeline.AddMarker(v.tapToCloseAtSeconds, UIPageFuseResult.ActivateTapToCloseMarker);
        page.resultSequence = page.SceneObject.AddComponent(new PlayableDirector { PlayableAsset = timeline });
        return page;
    }

    private static UIInventoryItem ResultTile(ScreenKit kit, RectTransform row, int i)
    {
        // Steps of 102 put the tiles at 0, 102 and 204, so the third ends at 286, the width 3 * 82
        // + 40 given to the rows. The tile's button is switched off, as these tiles only show
        // items; a tile without a button is accepted.
        var tile = ItemTile(kit, row.Transform, Placement.At(Alignment.TopLeft, FuseTileSize, FuseTileSize, i * (FuseTileSize + 20f), 0f));
        if (tile.button is not null)
            tile.button.interactable = false;
        return tile;
    }

    /// <summary>
    /// Returns the line's object, so the page holds a whole attribute as one unit, and hands the
    /// two texts out separately. The description starts empty at 170, 10 past the end of the
    /// 160-wide header.
    /// </summary>
    private static SceneObject Attribute(ScreenKit kit, Component parent, string name, string header, float y, out Text headerText, out Text description)
    {
        var ui = kit.Builder;
        var line = ui.Group(parent, name, Placement.TopBand(36f, y, 28f, 28f));
        headerText = Caption(kit, line, "Header", header, Placement.At(Alignment.MiddleLeft, 160f, 36f, 0f, 0f), 20f);
        description = ui.Label(line, "Description", "", Placement.Stretch(170f, 0f, 0f, 0f), 24f, Alignment.MiddleLeft);
        return line.SceneObject;
    }

    // The main page's way in: a button beside the heroes button.
    private static void FuseEntry(ScreenKit kit, UIPageMain main, UIPageFuse fuse, Sources sources)
    {
        EntryButton(kit, main, OpenFuseButtonName, sources.Settings.fusePage.title, Placement.At(Alignment.BottomLeft, 200f, 64f, 464f, -52f), fuse);
    }
}
