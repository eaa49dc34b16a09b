/*
 * Builds the calendar page of login gifts, the button that leads to it and a separate gift box for
 * the main page. GiftsPage sets up the panel, the countdown and the scroll view, then gives
 * UIDailyLoginGifts two callbacks, GiftRow and GiftCard, for making rows and day cards. A card
 * gets three versions of its face from GiftLook, for the unclaimed, claimable and claimed states.
 * Day2Gift stands apart from the calendar and wires its own button; it and the calendar's entry
 * button each carry a dot with a breadcrumb check of their own.
 */
using System.Numerics;
using _Wickerby.Scripts.Meta.UI;
using _Wickerby.Scripts.Meta.UI.Objects.AccountBalance;
using _Wickerby.Scripts.Meta.UI.Objects.Day2Gift;
using _Wickerby.Scripts.Meta.UI.Pages;
using Brindlecove.UI;
using Engine.Rendering;
using Engine.Runtime;
using Engine.UI;
using Game.EffectSystem;

namespace Game.UI.Meta;

// The login gift calendar: rows of day cards in a scroll view with the time to the next gift above; and the
// day-two gift on the main page.
public static partial class MetaScreens
{
    public const string OpenGiftsButtonName = "Open Gifts Button";
    public const string GiftsBackButtonName = "Gifts Back Button";
    /// <summary>
    /// Each day card has a claim button of this name, so a search by name alone can meet several of
    /// them.
    /// </summary>
    public const string GiftClaimButtonName = "Gift Claim Button";
    public const string Day2GiftButtonName = "Day 2 Gift Button";

    private const float GiftCardHeight = 176f;
    /// <summary>
    /// The panel is 80 wider, so 780; the view's insets of 24 leave 732 and the grid's padding of 8
    /// leaves 716, enough for a row of 700.
    /// </summary>
    private const float GiftRowWidth = 700f;

    private static UIPageDailyLoginGifts GiftsPage(ScreenKit kit, UIFormMeta meta, Sources sources, UIMetaPage main)
    {
        var ui = kit.Builder;
        var v = sources.Settings.gifts;
        var page = SubPage(kit, meta, sources, main, new UIPageDailyLoginGifts(), v.trackingName, GiftsBackButtonName);
        ui.Label(page, "Title", v.title, Placement.At(Alignment.TopLeft, 300f, 56f, 196f, 28f), 38f, Alignment.MiddleLeft);

        var panel = ui.Panel(page, "Calendar Panel", Placement.At(Alignment.TopCenter, GiftRowWidth + 80f, 592f, 0f, 104f));
        panel.raycastTarget = false;
        Slide(panel, 0f);
        Caption(kit, panel, "Hint", v.hint, Placement.At(Alignment.TopLeft, 340f, 36f, 28f, 14f), 20f, Alignment.MiddleLeft);
        var next = ui.Group(panel, "Next Gift", Placement.At(Alignment.TopRight, 360f, 36f, -28f, 14f));
        Caption(kit, next, "Caption", v.nextGiftIn, Placement.Stretch(0f, 0f, 170f, 0f), 20f, Alignment.MiddleRight);
        var timer = ui.Label(next, "Time", "", Placement.At(Alignment.MiddleRight, 160f, 36f, 0f, 0f), 22f, Alignment.MiddleLeft);
        timer.color = kit.Palette.Accent;
        // Looks the token up by identifier, then by the id's name. If neither finds it, the page
        // is still built and the countdown gets a null currency id.
        var giftToken = sources.Currencies.GetFromIdentifier(v.giftToken) ?? Array.Find(sources.Currencies.currencyConfigs, c => c.CurrencyId.name == v.giftToken);
        var countdown = next.SceneObject.AddComponent(new NextRegenUnitCountdown { currencyId = giftToken?.CurrencyId, text = timer, timeToRegenFormat = v.countdownFormat });

        var view = ui.Image(panel, "Calendar View", Placement.Stretch(24f, 60f, 24f, 20f), Faded(kit.Palette.Background, 0.5f), 16f);
        view.SceneObject.AddComponent(new RectMask());
        var content = ui.Group(view, "Content", Placement.TopBand(200f));
        // One column makes each cell a whole row of cards. Rows repeat every 192: 176 of height
        // and 16 of spacing.
        content.SceneObject.AddComponent(new UIGridLayout { columns = 1, cellSize = new Vector2(GiftRowWidth, GiftCardHeight), spacing = new Vector2(0f, 16f), padding = 8f });
        var scroll = view.SceneObject.AddComponent(new ScrollRect { content = content, horizontal = false, inertia = false });

        // The countdown and the scroll view have to exist first because the calendar takes them
        // here. Both callbacks capture v, so rows and cards made later use the same settings.
        var calendar = panel.SceneObject.AddComponent(new UIDailyLoginGifts
        {
            content = content,
            scrollRect = scroll,
            countdown = countdown,
            rowTemplate = parent => GiftRow(kit, parent, v),
            uiDailyLoginGiftItemTemplate = parent => GiftCard(kit, parent, v),
        });
        page.uiDailyLoginGifts = calendar;
        return page;
    }

    private static UIDailyLoginGiftRow GiftRow(ScreenKit kit, Transform parent, GiftsPageValues v)
    {
        var row = kit.Builder.Group(RectOf(parent), "Gift Row", Placement.At(Alignment.TopLeft, GiftRowWidth, GiftCardHeight));
        row.SceneObject.AddComponent(new HorizontalLayoutGroup { spacing = 20f, childAlignment = Alignment.MiddleCenter });
        return row.SceneObject.AddComponent(new UIDailyLoginGiftRow { maxCount = v.rowRoom });
    }

    // A day card: its three looks stacked, only one shown; the claimable one carries the claim button.
    private static UIDailyLoginGiftItem GiftCard(ScreenKit kit, Transform parent, GiftsPageValues v)
    {
        var ui = kit.Builder;
        var card = ui.Group(RectOf(parent), "Gift Day", Placement.At(Alignment.TopLeft, UIDailyLoginGiftItem.OneEntryWidth, GiftCardHeight));
        // All three fill the card, and the later ones lie over the earlier ones, so the item needs
        // a reference to each to show the right one.
        var unclaimed = GiftLook(kit, card, "Unclaimed", Faded(kit.Palette.Panel, 0.9f), kit.Palette.PanelOutline);
        var claimable = GiftLook(kit, card, "Claimable", kit.Palette.Panel, kit.Palette.Accent);
        var claimed = GiftLook(kit, card, "Claimed", Faded(kit.Palette.Panel, 0.4f), Faded(kit.Palette.PanelOutline, 0.4f));
        var mark = ui.Image(claimed, "Claimed Mark", Placement.At(Alignment.BottomCenter, 150f, 36f, 0f, -14f), Faded(kit.Palette.Accent, 0.25f), 18f);
        mark.raycastTarget = false;
        ui.Label(mark, "Caption", v.claimed, Placement.Fill(), 20f, Alignment.MiddleCenter).color = kit.Palette.Accent;
        // The item comes before the button, as the click handler is a method on it; claimButton
        // and tutorialTarget can therefore be filled in only afterwards.
        var item = card.SceneObject.AddComponent(new UIDailyLoginGiftItem { unclaimed = unclaimed, claimable = claimable, claimed = claimed });
        var button = kit.PrimaryButton(claimable, GiftClaimButtonName, v.claim, Placement.At(Alignment.BottomCenter, 150f, 44f, 0f, -10f), item.OnClaimButtonClicked);
        button.SceneObject.AddComponent(new UIPopItem());
        item.claimButton = button;
        item.tutorialTarget = button.rectTransform;
        return item;
    }

    private static UIDailyLoginGiftState GiftLook(ScreenKit kit, RectTransform card, string name, Color fill, Color outline)
    {
        var ui = kit.Builder;
        var plate = ui.Image(card, name, Placement.Fill(), fill, 20f);
        plate.outlineWidth = 3f;
        plate.outlineColor = outline;
        plate.raycastTarget = false;
        var day = ui.Label(plate, "Day", "", Placement.TopBand(34f, 12f, 16f, 16f), 24f, Alignment.MiddleCenter);
        // Of the 176 height, 54 at the top go to the day label and 62 at the bottom to the claim
        // button or claimed mark, which leaves 60 for the rewards. The button reaches 54 up (44
        // high, 10 off the edge), the mark 50.
        var rewards = RewardRow(kit.Builder, plate, "Rewards", Placement.Stretch(10f, 54f, 10f, 62f));
        var list = plate.SceneObject.AddComponent(new UIRewardList { content = rewards });
        return plate.SceneObject.AddComponent(new UIDailyLoginGiftState { dayText = day, rewardList = list });
    }

    // The main page's way in, under the quests button.
    private static void GiftsEntry(ScreenKit kit, UIPageMain main, UIPageDailyLoginGifts gifts, Sources sources)
    {
        var button = EntryButton(kit, main, OpenGiftsButtonName, sources.Settings.gifts.open, Placement.At(Alignment.TopRight, 200f, 64f, -32f, 208f), gifts);
        Dot(kit, button, "Dot").AddComponent(new UIBreadcrumb { checkForDailyLoginGift = true });
    }

    // The day-two gift: a box that sways while it can be opened, shakes when pressed too early and goes once opened.
    private static UIDay2Gift Day2Gift(ScreenKit kit, UIPageMain main, Sources sources)
    {
        var ui = kit.Builder;
        var v = sources.Settings.gifts;
        // The holder carries the UIDay2Gift component and content is its child, so content can be
        // hidden without switching off the object the component sits on.
        var holder = ui.Group(main, "Day 2 Gift", Placement.At(Alignment.TopRight, 200f, 150f, -32f, 372f));
        var content = ui.Group(holder, "Content", Placement.Fill());
        var button = ui.Button(content, Day2GiftButtonName, "", Placement.Fill());
        // This cast and the lookup of "Label" below rely on how the builder makes a button: an
        // Image as target graphic and a child with a Text. Without them, building the gift throws.
        var plate = (Image)button.targetGraphic!;
        plate.color = kit.Palette.Panel;
        plate.cornerRadius = 22f;
        plate.outlineWidth = 3f;
        plate.outlineColor = kit.Palette.PanelOutline;
        var label = button.SceneObject.FindChild("Label")!.GetComponent<Text>()!;
        label.text = v.day2Title;
        label.fontSize = 20f;
        label.color = kit.Palette.Text;
        Placement.TopBand(28f, 10f).ApplyTo(RectTransform.GetOrAdd(label.SceneObject));
        var box = ui.Group(button, "Box", Placement.At(Alignment.TopCenter, 60f, 60f, 0f, 42f));
        // The body starts 16 below the top and the lid is 18 high, so they overlap by 2 and no gap
        // shows between them.
        var body = ui.Image(box, "Body", Placement.Stretch(4f, 16f, 4f, 0f), kit.Palette.Accent, 8f);
        body.raycastTarget = false;
        ui.Image(box, "Lid", Placement.TopBand(18f, 0f), kit.Palette.Accent, 6f).raycastTarget = false;
        ui.Image(box, "Ribbon", Placement.At(Alignment.TopCenter, 10f, 60f), kit.Palette.Danger, 0f).raycastTarget = false;
        // Sits on the box, so the sway moves the box with its lid and ribbon but not the plate or
        // the captions.
        var animation = box.SceneObject.AddComponent(new LegacyAnimation { clip = new AnimationClip { name = "day2_ready", length = 1f, loop = true } });
        // Shares its band with the Unclaimable group below, so only one of the two should be
        // visible at a time.
        var claimable = ui.Group(button, "Claimable", Placement.BottomBand(30f, 8f));
        ui.Label(claimable, "Caption", v.day2Open, Placement.Fill(), 20f, Alignment.MiddleCenter).color = kit.Palette.Accent;
        var unclaimable = ui.Group(button, "Unclaimable", Placement.BottomBand(30f, 8f));
        Caption(kit, unclaimable, "Caption", v.day2Wait, Placement.Fill(), 20f, Alignment.MiddleCenter);
        Dot(kit, button, "Dot").AddComponent(new UIBreadcrumb { checkForDay2Gift = true });
        var gift = holder.SceneObject.AddComponent(new UIDay2Gift { content = content, claimableContainer = claimable, unclaimableContainer = unclaimable, animation = animation });
        button.onClick.AddListener(gift.OnButtonDown);
        return gift;
    }
}
