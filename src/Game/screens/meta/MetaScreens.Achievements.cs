/*
 * Builds the achievements page and the button on the main page that leads to it. AchievementsPage
 * lays out the scrolling list and gives the page a template, and AchievementRow runs each time
 * that template is called, so no row exists when the page is returned. AchievementsEntry takes the
 * finished page as its target and so has to come after AchievementsPage.
 */
using System.Numerics;
using _Wickerby.Scripts.Meta.UI;
using _Wickerby.Scripts.Meta.UI.Pages;
using Engine.Rendering;
using Engine.Runtime;
using Engine.UI;

namespace Game.UI.Meta;

// The achievements page: a row per chain in a scroll view, each with its task, progress, reward and claim.
public static partial class MetaScreens
{
    public const string OpenAchievementsButtonName = "Open Achievements Button";
    public const string AchievementsBackButtonName = "Achievements Back Button";
    public const string AchievementClaimButtonName = "Achievement Claim Button";

    private const float AchievementRowHeight = 92f;

    private static UIPageAchievements AchievementsPage(ScreenKit kit, UIFormMeta meta, Sources sources, UIMetaPage main, UITileTemplates tiles)
    {
        var ui = kit.Builder;
        var v = sources.Settings.achievements;
        var page = SubPage(kit, meta, sources, main, new UIPageAchievements(), v.trackingName, AchievementsBackButtonName);
        ui.Label(page, "Title", v.title, Placement.At(Alignment.TopLeft, 400f, 56f, 196f, 28f), 38f, Alignment.MiddleLeft);

        var panel = ui.Panel(page, "List Panel", Placement.At(Alignment.TopLeft, 1232f, 592f, 24f, 104f));
        panel.raycastTarget = false;
        Slide(panel, 48f);
        var view = ui.Image(panel, "List View", Placement.Fill(16f), Faded(kit.Palette.Background, 0.5f), 16f);
        view.SceneObject.AddComponent(new RectMask());
        var content = ui.Group(view, "Content", Placement.TopBand(200f));
        // The width adds up: the panel's 1232 less 16 on both sides leaves a view of 1200, which
        // is a cell of 1176 plus 12 of padding on both sides. Change one of these and the others
        // must follow. Rows repeat every 92 + 10 = 102 pixels.
        content.SceneObject.AddComponent(new UIGridLayout { columns = 1, cellSize = new Vector2(1176f, AchievementRowHeight), spacing = new Vector2(0f, 10f), padding = 12f });
        view.SceneObject.AddComponent(new ScrollRect { content = content, horizontal = false, inertia = false });
        page.achievementItemContainer = content;
        // The lambda keeps kit, v and tiles for as long as the page holds the template, and reads
        // them when a row is made.
        page.achivementItemTemplate = parent => AchievementRow(kit, parent, v, tiles);
        return page;
    }

    // A row: the plate (shown while the chain has tasks left), the task and its bar, the reward, and the claim
    // or a muted "keep going".
    private static UIAchievementItem AchievementRow(ScreenKit kit, Transform parent, AchievementsPageValues v, UITileTemplates tiles)
    {
        // The row's size is the grid's cell size, so the offsets below count inside 1176 by 92.
        var ui = kit.Builder;
        var root = ui.Group(RectOf(parent), "Achievement", Placement.At(Alignment.TopLeft, 1176f, AchievementRowHeight));
        var plate = ui.Image(root, "Plate", Placement.Fill(), kit.Palette.Panel, 18f);
        plate.outlineWidth = 2f;
        plate.outlineColor = kit.Palette.PanelOutline;
        plate.raycastTarget = false;
        var description = ui.Label(root, "Description", "", Placement.At(Alignment.TopLeft, 700f, 34f, 28f, 12f), 24f, Alignment.MiddleLeft);
        description.richText = true;
        var fill = FillBar(kit, root, Placement.At(Alignment.TopLeft, 420f, 16f, 28f, 60f), 8f, kit.Palette.Background);
        var progress = ui.Label(root, "Progress", "", Placement.At(Alignment.TopLeft, 120f, 28f, 464f, 54f), 20f, Alignment.MiddleLeft);

        var rewardSlot = ui.Group(root, "Reward", Placement.At(Alignment.MiddleRight, 160f, 82f, -230f, 0f));
        // Both tile templates must be set by the time a row is made: a null one throws here, not
        // while the page is being built.
        var currency = tiles.currencyTile!(rewardSlot.Transform);
        Placement.At(Alignment.MiddleCenter, 150f, 44f).ApplyTo(RectOf(currency.Transform));
        var item = tiles.itemTile!(rewardSlot.Transform);
        Placement.At(Alignment.MiddleCenter, 76f, 76f).ApplyTo(RectOf(item.Transform));
        // The item tile is there to be looked at; a press on it must not act as it would in an
        // inventory.
        if (item.button is not null)
            item.button.interactable = false;
        // Both tiles are centred in the same slot and would overlap, so a row starts with the
        // currency tile showing and the item tile hidden.
        item.SceneObject.SetActive(false);

        // This group and the next take the same place, so they are meant to be shown one at a
        // time.
        var claimable = ui.Group(root, "Claimable", Placement.At(Alignment.MiddleRight, 180f, 60f, -24f, 0f));
        var unclaimable = ui.Group(root, "Unclaimable", Placement.At(Alignment.MiddleRight, 180f, 60f, -24f, 0f));
        Caption(kit, unclaimable, "Caption", v.notYet, Placement.Fill(), 20f, Alignment.MiddleCenter);
        // The row component is added before the claim button because the button needs its click
        // method. The object passed as claimed is the background plate.
        var row = root.SceneObject.AddComponent(new UIAchievementItem
        {
            descriptionText = description,
            progressText = progress,
            progressFill = fill,
            currencyReward = currency,
            itemReward = item,
            claimable = claimable.SceneObject,
            unclaimable = unclaimable.SceneObject,
            claimed = plate.SceneObject,
        });
        // As a child of the claimable group, the button disappears with it.
        kit.PrimaryButton(claimable, AchievementClaimButtonName, v.claim, Placement.Fill(), row.OnClaimButtonClicked);
        return row;
    }

    // The main page's way in, under the gifts button.
    private static void AchievementsEntry(ScreenKit kit, UIPageMain main, UIPageAchievements achievements, Sources sources)
    {
        var button = EntryButton(kit, main, OpenAchievementsButtonName, sources.Settings.achievements.open, Placement.At(Alignment.TopRight, 200f, 64f, -32f, 284f), achievements);
        Dot(kit, button, "Dot").AddComponent(new UIBreadcrumb { checkForAchievements = true });
    }
}
