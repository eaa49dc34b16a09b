/*
 * Builds the daily quests page, its entry on the main page and the table of where each quest
 * leads. DailyQuestsPage creates the token road at once, with one ThresholdBox per configured
 * step, but makes no quest rows: it leaves the page a template that calls QuestRow for a given
 * parent. Boxes and rows hold a container for each state, and their components receive these to
 * switch between. QuestBindings searches the pages of two forms, so both forms need their pages in
 * place before it is called.
 */
using System.Numerics;
using _Wickerby.Scripts.Meta.UI;
using _Wickerby.Scripts.Meta.UI.Objects.DailyQuests;
using Brindlecove.UI;
using Engine.Rendering;
using Engine.Runtime;
using Engine.UI;
using Game.EffectSystem;

namespace Game.UI.Meta;

// The daily quests page: the token road across the top with its boxes and the time to the reset, the
// quests in two columns below. A claimed box opens the claim form; a quest's Go opens where it is done.
public static partial class MetaScreens
{
    /// <summary>
    /// The claim and go names are not unique: each quest row repeats its two, and each box on the
    /// road repeats the threshold one. To find a particular button, search inside its row or box.
    /// </summary>
    public const string OpenQuestsButtonName = "Open Quests Button";
    public const string QuestsBackButtonName = "Quests Back Button";
    public const string QuestClaimButtonName = "Quest Claim Button";
    public const string QuestGoButtonName = "Quest Go Button";
    public const string ThresholdClaimButtonName = "Threshold Claim Button";

    /// <summary>
    /// Used for both the grid's cells and the row plates, so the two cannot drift apart. Three rows
    /// with gaps of 12 take 3 * 120 + 2 * 12 = 384, the height of the quests group, so six quests
    /// fill it.
    /// </summary>
    private const float QuestRowHeight = 120f;

    private static UIPageDailyQuests DailyQuestsPage(ScreenKit kit, UIFormMeta meta, Sources sources, UIMetaPage main)
    {
        var ui = kit.Builder;
        var v = sources.Settings.dailyQuests;
        var page = SubPage(kit, meta, sources, main, new UIPageDailyQuests(), v.trackingName, QuestsBackButtonName);
        ui.Label(page, "Title", v.title, Placement.At(Alignment.TopLeft, 300f, 56f, 196f, 28f), 38f, Alignment.MiddleLeft);
        page.progressRoad = Road(kit, page, v);
        // Finds the label through the object names given in Road, starting from the panel that
        // carries the road component. Renaming "Time Left" or "Time" there breaks this lookup, and
        // a missing object throws here.
        page.timeLeftText = page.progressRoad.SceneObject.FindChild("Time Left")!.FindChild("Time")!.GetComponent<Text>();

        var rows = ui.Group(page, "Quests", Placement.At(Alignment.TopLeft, 1232f, 384f, 24f, 286f));
        Slide(rows, 48f);
        // Two cells of 608 and one gap of 16 make 1232, the full width of the group. The 608 is
        // written again in QuestRow, so change both together.
        rows.SceneObject.AddComponent(new UIGridLayout { columns = 2, cellSize = new Vector2(608f, QuestRowHeight), spacing = new Vector2(16f, 12f), padding = 0f });
        page.dailyQuestItemContainer = rows;
        // Each call builds a new row under the given parent, with the kit and the settings
        // captured from here.
        page.dailyQuestItemTemplate = parent => QuestRow(kit, parent, v);
        return page;
    }

    // The road: the token count on its disc, the bar with a box above each step, and the time to the reset.
    private static UIDailyQuestProgressRoad Road(ScreenKit kit, UIMetaPage page, DailyQuestsPageValues v)
    {
        var ui = kit.Builder;
        var panel = ui.Panel(page, "Token Road", Placement.At(Alignment.TopLeft, 1232f, 168f, 24f, 104f));
        panel.raycastTarget = false;
        Slide(panel, 0f);
        var disc = ui.Image(panel, "Token Count", Placement.At(Alignment.TopLeft, 96f, 96f, 106f, 16f), kit.Palette.Accent, 48f);
        disc.raycastTarget = false;
        var count = ui.Label(disc, "Count", "0", Placement.Fill(), 36f, Alignment.MiddleCenter);
        count.color = kit.Palette.AccentText;
        var time = ui.Group(panel, "Time Left", Placement.At(Alignment.TopLeft, 276f, 32f, 16f, 122f));
        Caption(kit, time, "Caption", v.resetsIn, Placement.Stretch(0f, 0f, 112f, 0f), 18f, Alignment.MiddleRight);
        ui.Label(time, "Time", "", Placement.At(Alignment.MiddleRight, 104f, 32f, 0f, 0f), 22f, Alignment.MiddleRight).color = kit.Palette.Accent;

        // The left end of the track and the origin for the boxes: a box's configured x counts from
        // the start of the bar. With x = 200 its centre lies at 500 in the panel.
        const float roadX = 300f;
        var track = ui.Image(panel, "Bar Track", Placement.At(Alignment.TopLeft, v.roadEndWidth, 20f, roadX, 128f), kit.Palette.Background, 10f);
        track.raycastTarget = false;
        // The bar begins at the start width and the track is as wide as the end width, so a bar
        // grown to the end width covers the track exactly. The road component gets the same two
        // numbers and must keep matching them.
        var fill = ui.Image(track, "Bar", Placement.At(Alignment.MiddleLeft, v.roadStartWidth, 20f), kit.Palette.Accent, 10f);
        fill.raycastTarget = false;

        // Box i belongs to entry i of the settings, and the road receives the boxes in that order.
        var boxes = new UIDailyQuestThresholdReward[v.thresholdBoxes.Length];
        for (var i = 0; i < boxes.Length; i++)
            boxes[i] = ThresholdBox(kit, panel, roadX + v.thresholdBoxes[i].x, v, i);

        var road = panel.SceneObject.AddComponent(new UIDailyQuestProgressRoad
        {
            flyingCurrencyIconsSpawnTarget = RectTransform.GetOrAdd(disc.SceneObject),
            totalTokensCount = count,
            fillImage = RectTransform.GetOrAdd(fill.SceneObject),
            startWidth = v.roadStartWidth,
            endWidth = v.roadEndWidth,
            uiThresholdRewards = boxes,
        });
        // Makes a new icon on each call and keeps no reference to it, so removing it is up to
        // whoever asked for it. The rename replaces the name CurrencyIcon gave the object.
        road.currencyImageTemplate = parent =>
        {
            var icon = CurrencyIcon(kit, RectOf(parent), Placement.At(Alignment.TopLeft, 36f, 36f), 18f);
            icon.SceneObject.Name = "Flying Token";
            return icon;
        };
        return road;
    }

    // A box on the road: the gift above the bar, its count under it; claimable it glows and shows its button,
    // claimed it fades and takes a tick.
    private static UIDailyQuestThresholdReward ThresholdBox(ScreenKit kit, Image panel, float x, DailyQuestsPageValues v, int index)
    {
        var ui = kit.Builder;
        // The x passed in is the centre of the box; taking off 60, half the width of 120, gives
        // the left edge. Names count from one, so index 0 becomes "Threshold 1". The group ends at
        // 6 + 118 = 124, just above the bar at 128.
        var root = ui.Group(panel, "Threshold " + (index + 1).ToString(DisplayCulture.Culture), Placement.At(Alignment.TopLeft, 120f, 118f, x - 60f, 6f));
        var unclaimable = ui.Group(root, "Unclaimable", Placement.Fill());
        var claimable = ui.Group(root, "Claimable", Placement.Fill());
        ui.Group(claimable, "Glow", Placement.At(Alignment.TopCenter, 72f, 72f, 0f, -2f)).SceneObject.AddComponent(new Shape { shape = ShapeKind.Ring, thickness = 4f, color = kit.Palette.Accent, raycastTarget = false });
        // The box hangs on the root and not on a state group, so it stays visible whichever state
        // is shown. The required count and the claim button take the same space below it, each
        // inside its own state's group.
        var box = ui.Image(root, "Box", Placement.At(Alignment.TopCenter, 52f, 52f, 0f, 8f), Color.White, 10f);
        box.raycastTarget = false;
        box.SceneObject.AddComponent(new LegacyAnimation { clip = new AnimationClip { name = "box_ready", length = 0.6f } });
        // The negative side insets let the lid overhang the box by 4 on each side, making it 60
        // wide on a box of 52.
        ui.Image(box, "Lid", Placement.TopBand(14f, 0f, -4f, -4f), kit.Palette.Accent, 5f).raycastTarget = false;
        ui.Image(box, "Ribbon", Placement.At(Alignment.TopCenter, 10f, 52f), kit.Palette.Danger, 0f).raycastTarget = false;
        var required = ui.Label(unclaimable, "Required", "", Placement.At(Alignment.TopCenter, 120f, 26f, 0f, 66f), 20f, Alignment.MiddleCenter);
        required.color = kit.Palette.MutedText;
        var claimed = ui.Group(root, "Claimed", Placement.At(Alignment.TopCenter, 30f, 30f, 24f, 40f));
        claimed.SceneObject.AddComponent(new Shape { color = kit.Palette.Accent, raycastTarget = false });
        Caption(kit, claimed, "Tick", "+", Placement.Fill(), 20f, Alignment.MiddleCenter).color = kit.Palette.AccentText;
        var button = kit.PrimaryButton(claimable, ThresholdClaimButtonName, v.claim, Placement.At(Alignment.TopCenter, 100f, 32f, 0f, 70f));
        button.SceneObject.FindChild("Label")!.GetComponent<Text>()!.fontSize = 18f;
        button.SceneObject.AddComponent(new LegacyAnimation { clip = new AnimationClip { name = "claim_ready", length = 0.6f } });
        return root.SceneObject.AddComponent(new UIDailyQuestThresholdReward
        {
            boxIcon = box,
            claimButton = button,
            requiredCountText = required,
            unclaimable = unclaimable.SceneObject,
            claimable = claimable.SceneObject,
            claimed = claimed.SceneObject,
        });
    }

    // A quest: its caption, bar and count on the left, the token pay and the Go, Claim or Done on the right.
    private static UIDailyQuestItem QuestRow(ScreenKit kit, Transform parent, DailyQuestsPageValues v)
    {
        var ui = kit.Builder;
        var plate = ui.Panel(RectOf(parent), "Quest", Placement.At(Alignment.TopLeft, 608f, QuestRowHeight));
        plate.raycastTarget = false;
        var caption = ui.Label(plate, "Caption", "", Placement.At(Alignment.TopLeft, 330f, 36f, 28f, 18f), 24f, Alignment.MiddleLeft);
        var bar = FillBar(kit, plate, Placement.At(Alignment.TopLeft, 240f, 18f, 28f, 74f), 9f, kit.Palette.Background);
        var progress = ui.Label(plate, "Progress", "", Placement.At(Alignment.TopLeft, 80f, 30f, 280f, 68f), 22f, Alignment.MiddleLeft);
        var icon = CurrencyIcon(kit, plate, Placement.At(Alignment.MiddleLeft, 40f, 40f, 372f, 0f), 20f);
        var amount = ui.Label(plate, "Amount", "", Placement.At(Alignment.MiddleLeft, 64f, 36f, 418f, 0f), 24f, Alignment.MiddleLeft);
        amount.color = kit.Palette.Accent;

        // The three groups lie exactly on top of each other, so a row should show one at a time.
        // The buttons added below fill their groups and appear and vanish with them.
        var unclaimed = ui.Group(plate, "Unclaimed", Placement.At(Alignment.MiddleRight, 116f, 60f, -20f, 0f));
        var claimable = ui.Group(plate, "Claimable", Placement.At(Alignment.MiddleRight, 116f, 60f, -20f, 0f));
        var claimed = ui.Group(plate, "Claimed", Placement.At(Alignment.MiddleRight, 116f, 60f, -20f, 0f));
        var mark = ui.Image(claimed, "Mark", Placement.At(Alignment.MiddleLeft, 36f, 36f, 0f, 0f), kit.Palette.Accent, 20f);
        mark.raycastTarget = false;
        Caption(kit, mark, "Tick", "+", Placement.Fill(), 24f, Alignment.MiddleCenter).color = kit.Palette.AccentText;
        Caption(kit, claimed, "Done", v.done, Placement.Stretch(46f, 0f, 0f, 0f), 24f, Alignment.MiddleLeft);

        // Both background colours are taken from the plate as it is now, so a change to the
        // plate's colour has to come before this point.
        var row = plate.SceneObject.AddComponent(new UIDailyQuestItem
        {
            background = plate,
            unclaimedColor = plate.color,
            claimedColor = Faded(plate.color, 0.35f),
            currencyIcon = icon,
            currencyValue = amount,
            captionText = caption,
            progressText = progress,
            progressbar = bar,
            unclaimedContainer = unclaimed.SceneObject,
            claimableContainer = claimable.SceneObject,
            claimedContainer = claimed.SceneObject,
        });
        // The buttons are made after the row component because their handlers are its methods.
        kit.SecondaryButton(unclaimed, QuestGoButtonName, v.go, Placement.Fill(), row.OnGotoPressed);
        kit.PrimaryButton(claimable, QuestClaimButtonName, v.claim, Placement.Fill(), row.OnClaimButtonPressed);
        return row;
    }

    // Each quest's way to where it is done, by the page's object name.
    private static GotoUIPage.DailyQuestTaskIdToUIPage[] QuestBindings(Sources sources, UIFormMeta meta, UIForm energy)
    {
        // An entry whose page name is found in neither form is dropped without an error, so that
        // quest simply has no binding. Names must match exactly, including case.
        var bindings = new List<GotoUIPage.DailyQuestTaskIdToUIPage>();
        foreach (var entry in sources.Settings.dailyQuests.goTo)
        {
            // The meta form is searched first and wins if both forms have a page of that name; the
            // energy form is only tried when this finds nothing.
            var page = Array.Find(meta.pages, p => p.SceneObject.Name == entry.page);
            if (page is not null)
            {
                bindings.Add(new GotoUIPage.DailyQuestTaskIdToUIPage { dailyQuestId = entry.quest, uiPage = page });
                continue;
            }

            // This page belongs to another form, so the binding also names that form and asks for
            // it to be activated. Bindings within the meta form leave both fields at their
            // defaults.
            var energyPage = Array.Find(energy.pages, p => p.SceneObject.Name == entry.page);
            if (energyPage is not null)
                bindings.Add(new GotoUIPage.DailyQuestTaskIdToUIPage { dailyQuestId = entry.quest, uiPage = energyPage, activateForm = true, uiForm = energy });
        }

        return [.. bindings];
    }

    // The main page's way in, at the top of the column under the wallet.
    private static void QuestsEntry(ScreenKit kit, UIPageMain main, UIPageDailyQuests quests, Sources sources)
    {
        var button = EntryButton(kit, main, OpenQuestsButtonName, sources.Settings.dailyQuests.open, Placement.At(Alignment.TopRight, 200f, 64f, -32f, 132f), quests);
        var dot = Dot(kit, button, "Dot");
        // The breadcrumb sits on the dot itself, unlike the power page's dot, which is handed to
        // its page.
        dot.AddComponent(new UIBreadcrumb { checkForDailyLoginQuests = true });
    }
}
