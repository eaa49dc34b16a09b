/*
 * Builds the screens that hand out rewards after a run. ClaimCoreRewardsForm makes one overlay
 * form with three pages, for the claim, the level-up and the flourish, and ClaimRewardsForm makes
 * a separate form for a single reward. Reward rows and texts that depend on the run are created
 * empty and handed to the pages and forms through their fields. The wallet and the bag must be
 * built first, because the flourish page looks up its landing points while it is being built.
 */
using System.Numerics;
using _Wickerby.Scripts.Meta.UI;
using _Wickerby.Scripts.Meta.UI.Objects.AccountBalance;
using Brindlecove.UI;
using Engine.Rendering;
using Engine.Runtime;
using Engine.Sequencing;
using Engine.UI;

namespace Game.UI.Meta;

// The post-run claim over the meta frame: the claim page, the flourish and the level-up page.
public static partial class MetaScreens
{
    public const string ClaimCoreRewardsButtonName = "Claim Run Rewards Button";
    public const string LevelUpClaimButtonName = "Claim Level Reward Button";
    public const string ClaimRewardsButtonName = "Claim Rewards Button";

    private static UIFormClaimCoreRewards ClaimCoreRewardsForm(ScreenKit kit, Canvas canvas, Sources sources, UITileTemplates tiles, UIFormWallet? wallet, RectTransform bag)
    {
        var ui = kit.Builder;
        var t = sources.Transitions;
        var root = ui.Group(canvas, "UIFormClaimCoreRewards", Placement.Fill());
        // Overrides the parent canvas's order. At 25 this form stays below the single-reward form,
        // which uses 27.
        root.SceneObject.AddComponent(new Canvas { overrideSorting = true, sortOrder = 25 });
        var form = root.SceneObject.AddComponent(new UIFormClaimCoreRewards { type = EFormType.Overlay, settingsVisible = t, settingsInvisible = t });
        // Made before the pages so that it lies behind them and darkens what is under the form.
        ui.Image(root, "Dim", Placement.Fill(), kit.Palette.Overlay);
        form.uiPageClaimCoreReward = ClaimPage(kit, root, sources);
        form.uiPageLevelUp = LevelUpPage(kit, root, sources);
        form.uiPageMetaFlourish = FlourishPage(kit, root, sources, tiles, wallet, bag);
        return form;
    }

    private static UIPageClaimCoreReward ClaimPage(ScreenKit kit, RectTransform root, Sources sources)
    {
        var ui = kit.Builder;
        var texts = sources.Settings.claim;
        // The page component comes first, since the claim button further down is wired to its
        // Finish method.
        var page = ui.Group(root, "UIPageClaimCoreReward", Placement.Fill()).SceneObject.AddComponent(new UIPageClaimCoreReward
        {
            trackingName = texts.claimPageTrackingName,
            settingsVisible = sources.Transitions,
            settingsInvisible = sources.Transitions,
        });
        page.timelineDirector = page.SceneObject.AddComponent(new PlayableDirector());
        var panel = ui.Panel(page, "Panel", Placement.Center(760f, 440f));
        panel.SceneObject.AddComponent(new UIPopItem());
        ui.Label(panel, "Title", texts.title, Placement.TopBand(56f, 28f, 48f, 48f), 40f, Alignment.MiddleCenter);
        ui.Image(panel, "Underline", Placement.At(Alignment.TopCenter, 120f, 5f, 0f, 90f), kit.Palette.Accent, 2.5f);
        Caption(kit, panel, "Rooms Caption", texts.roomsCleared, Placement.At(Alignment.TopCenter, 240f, 28f, -40f, 112f), 22f, Alignment.MiddleRight);
        // Caption and number read as one line: the caption is right-aligned and ends 80 pixels
        // right of the centre (-40 + 120), the number is left-aligned and starts at 102 (142 -
        // 40). Their middles match too, at 112 + 14 and 106 + 20, both 126.
        page.roomsCompletedCountText = ui.Label(panel, "Rooms Cleared", "", Placement.At(Alignment.TopCenter, 80f, 40f, 142f, 106f), 32f, Alignment.MiddleLeft);
        page.roomsCompletedCountText.color = kit.Palette.Accent;
        page.rewardsParent = RewardRow(ui, panel, "Rewards", Placement.At(Alignment.TopCenter, 700f, 100f, 0f, 176f));
        var claim = kit.PrimaryButton(panel, ClaimCoreRewardsButtonName, texts.claim, Placement.At(Alignment.BottomCenter, 260f, 72f, 0f, -36f), page.Finish);
        claim.SceneObject.AddComponent(new UIPopItem());
        return page;
    }

    private static UIPagePlayerLevelUp LevelUpPage(ScreenKit kit, RectTransform root, Sources sources)
    {
        var ui = kit.Builder;
        var texts = sources.Settings.claim;
        var page = ui.Group(root, "UIPagePlayerLevelUp", Placement.Fill()).SceneObject.AddComponent(new UIPagePlayerLevelUp
        {
            trackingName = texts.levelUpPageTrackingName,
            settingsVisible = sources.Transitions,
            settingsInvisible = sources.Transitions,
        });
        page.timelineDirector = page.SceneObject.AddComponent(new PlayableDirector());
        var panel = ui.Panel(page, "Panel", Placement.Center(640f, 460f));
        panel.SceneObject.AddComponent(new UIPopItem());
        ui.Label(panel, "Title", texts.levelUpTitle, Placement.TopBand(52f, 26f, 48f, 48f), 40f, Alignment.MiddleCenter);
        var badge = ui.Group(panel, "Level Badge", Placement.At(Alignment.TopCenter, 120f, 120f, 0f, 88f));
        badge.SceneObject.AddComponent(new Shape { color = kit.Palette.Accent, raycastTarget = false });
        var small = ui.Label(badge, "Level Caption", texts.levelCaption, Placement.TopBand(24f, 20f, 0f, 0f), 18f, Alignment.MiddleCenter);
        small.color = kit.Palette.AccentText;
        // The insets leave 120 - 38 - 18 = 64 pixels of the badge's height for a number of size
        // 50.
        page.levelNumberText = ui.Label(badge, "Level Number", "", Placement.Stretch(0f, 38f, 0f, 18f), 50f, Alignment.MiddleCenter);
        page.levelNumberText.color = kit.Palette.AccentText;
        Caption(kit, panel, "Rewards Caption", texts.levelRewards, Placement.At(Alignment.TopCenter, 400f, 26f, 0f, 224f), 20f, Alignment.MiddleCenter);
        // Space is tight here: the row ends at 256 + 96 = 352 and the button starts at 460 - 30 -
        // 68 = 362, so a row more than 10 pixels taller would run into the button.
        page.rewardContainer = RewardRow(ui, panel, "Level Rewards", Placement.At(Alignment.TopCenter, 580f, 96f, 0f, 256f));
        var claim = kit.PrimaryButton(panel, LevelUpClaimButtonName, texts.claim, Placement.At(Alignment.BottomCenter, 240f, 68f, 0f, -30f), page.OnClaimButtonClicked);
        claim.SceneObject.AddComponent(new UIPopItem());
        return page;
    }

    // The claim form for one reward, over everything but the notices.
    private static UIFormClaimRewards ClaimRewardsForm(ScreenKit kit, Canvas canvas, Sources sources)
    {
        var ui = kit.Builder;
        var texts = sources.Settings.claim;
        var root = ui.Group(canvas, "UIFormClaimRewards", Placement.Fill());
        root.SceneObject.AddComponent(new Canvas { overrideSorting = true, sortOrder = 27 });
        var form = root.SceneObject.AddComponent(new UIFormClaimRewards { type = EFormType.Overlay, settingsVisible = sources.Transitions, settingsInvisible = sources.Transitions });
        ui.Image(root, "Dim", Placement.Fill(), kit.Palette.Overlay);
        var panel = ui.Panel(root, "Panel", Placement.Center(700f, 380f));
        panel.SceneObject.AddComponent(new UIPopItem());
        panel.SceneObject.AddComponent(new UIClaimField());
        ui.Label(panel, "Title", texts.rewardsTitle, Placement.TopBand(52f, 28f, 48f, 48f), 38f, Alignment.MiddleCenter);
        // One label for the whole line, unlike the claim page, where caption and number are
        // separate. It stays empty until the form is given its text.
        form.roomsClearedText = Caption(kit, panel, "Rooms Cleared", "", Placement.At(Alignment.TopCenter, 400f, 28f, 0f, 92f), 22f, Alignment.MiddleCenter);
        form.container = RewardRow(ui, panel, "Rewards", Placement.At(Alignment.TopCenter, 640f, 100f, 0f, 132f));
        var claim = kit.PrimaryButton(panel, ClaimRewardsButtonName, texts.claim, Placement.At(Alignment.BottomCenter, 240f, 68f, 0f, -32f), form.OnClaimButtonPressed);
        claim.SceneObject.AddComponent(new UIPopItem());
        return form;
    }

    // The burst starts at the claim page's rewards and lands on the wallet's chips and, for items, the heroes button.
    private static UIPageClaimCoreRewardFlourish FlourishPage(ScreenKit kit, RectTransform root, Sources sources, UITileTemplates tiles, UIFormWallet? wallet, RectTransform bag)
    {
        var ui = kit.Builder;
        var rect = ui.Group(root, "UIPageClaimCoreRewardFlourish", Placement.Fill());
        // The item template is copied from tiles now, so it has to be set before this page is
        // built; setting it on tiles later has no effect here.
        var page = rect.SceneObject.AddComponent(new UIPageClaimCoreRewardFlourish
        {
            trackingName = sources.Settings.claim.flourishPageTrackingName,
            settingsVisible = sources.Transitions,
            settingsInvisible = sources.Transitions,
            uiInventoryItemTemplate = tiles.itemTile,
            uiUpgradeMaterialTemplate = parent => FlyingCurrencyIcon(kit, parent),
            inventoryDestination = bag,
        });
        // A small point in the middle of the page, standing in the claim page's reward row: that
        // row's centre is at 176 + 50 = 226 in a panel 440 high, 6 pixels below the middle. If the
        // row moves, move this point with it.
        page.rewardsOrigin = ui.Group(rect, "Rewards Origin", Placement.At(Alignment.MiddleCenter, 10f, 10f, 0f, 0f));
        page.contentParent = ui.Group(rect, "Content", Placement.Fill());
        var destinations = new List<UIPageClaimCoreRewardFlourish.CurrencyDestination>();
        // Without a wallet or its container the list stays empty and the bag is the one
        // destination left. The chips are collected once, so a chip added to the wallet later gets
        // no entry.
        foreach (var chip in wallet?.container?.SceneObject.GetComponentsInChildren<UIAccountBalance>() ?? [])
            destinations.Add(new UIPageClaimCoreRewardFlourish.CurrencyDestination { CurrencyId = chip.currencyId, destination = RectTransform.GetOrAdd(chip.SceneObject) });
        page.currencyDestinations.destinations = [.. destinations];
        // The bag serves twice: as the landing point for items, set above, and as the default for
        // currencies.
        page.currencyDestinations.defaultDestination = bag;
        return page;
    }

    // A flying currency: its icon alone, the size of a wallet chip's.
    private static UIUpgradeMaterialItem FlyingCurrencyIcon(ScreenKit kit, Transform parent)
    {
        var icon = CurrencyIcon(kit, RectOf(parent), Placement.At(Alignment.TopLeft, 40f, 40f), 20f);
        icon.SceneObject.Name = "Flying Currency";
        // The item component sits on the icon's own object, so moving or removing the item does
        // the same to its picture.
        return icon.SceneObject.AddComponent(new UIUpgradeMaterialItem { icon = icon });
    }

    private static RectTransform RewardRow(UiBuilder ui, Component parent, string name, Placement placement)
    {
        // The row starts empty, and the layout group places whatever is added, centred with gaps
        // of 14. Nothing here wraps or shrinks: with tiles 100 wide, a 700-pixel row holds six
        // (600 + 5 × 14 = 670), and a seventh would need 784.
        var row = ui.Group(parent, name, placement);
        row.SceneObject.AddComponent(new HorizontalLayoutGroup { spacing = 14f, childAlignment = Alignment.MiddleCenter });
        return row;
    }
}
