/*
 * Builds the world select page, its campaign cards and the main page's button that leads to it.
 * WorldSelectPage lays out a masked, sideways scrolling strip and gives the page a template, which
 * calls WorldCard for a parent and a campaign. WorldCard creates the graphics for the open, closed
 * and locked looks, has RoomRewards add the reward rows, and hands the references to a
 * UIWorldElement. Sizes inside the strip are in authored units and appear at half that size, so
 * they look large beside those of the rest of the page.
 */
using System.Globalization;
using System.Numerics;
using _Wickerby.Scripts.Meta.Campaigns;
using _Wickerby.Scripts.Meta.Data.Currency;
using _Wickerby.Scripts.Meta.Rewards;
using _Wickerby.Scripts.Meta.Items;
using _Wickerby.Scripts.Meta.UI;
using _Wickerby.Scripts.Meta.UI.Objects.WorldSelect;
using Engine.Rendering;
using Engine.Runtime;
using Engine.UI;

namespace Game.UI.Meta;

// World select: a strip of campaign cards drawn at half size (its units are those of the cards' authored
// widths), dragged sideways; the main page's world button shows the selected world's name and opens it.
public static partial class MetaScreens
{
    /// <summary>
    /// Object names, which tutorial page specs can refer to: a hardwired overlay page searches its
    /// target page for a button by name.
    /// </summary>
    public const string OpenWorldSelectButtonName = "Open World Select Button";
    public const string WorldSelectBackButtonName = "World Select Back Button";
    public const string EnterWorldButtonName = "Enter World Button";

    /// <summary>
    /// Sizes of the view are divided by this and its transform is scaled by it, so the footprint on
    /// the page stays the same: 1232 / 0.5 = 2464 units, drawn 1232 wide. Another value changes how
    /// much of the strip fits, not how much room it takes.
    /// </summary>
    private const float StripScale = 0.5f;

    private static UIPageWorldSelect WorldSelectPage(ScreenKit kit, UIFormMeta meta, Sources sources, UIMetaPage main)
    {
        var ui = kit.Builder;
        var v = sources.Settings.worldSelect;
        var page = SubPage(kit, meta, sources, main, new UIPageWorldSelect(), v.trackingName, WorldSelectBackButtonName);
        ui.Label(page, "Title", v.title, Placement.At(Alignment.TopLeft, 300f, 56f, 196f, 28f), 38f, Alignment.MiddleLeft);

        const float viewWidth = 1232f;
        const float viewHeight = 592f;
        var frame = ui.Group(page, "Strip Frame", Placement.At(Alignment.TopLeft, viewWidth, viewHeight, 24f, 104f));
        // The tween goes on the frame and the half scale on the view inside it, which keeps the
        // two scales on separate transforms.
        Slide(frame, 48f);
        var view = ui.Group(frame, "Strip View", Placement.At(Alignment.TopLeft, viewWidth / StripScale, viewHeight / StripScale));
        view.Transform.LocalScale = new Vector3(StripScale, StripScale, 1f);
        view.SceneObject.AddComponent(new RectMask());
        // The clear image gives the view a graphic that takes the pointer, so a drag can start
        // between cards or on a card's panel, which has its own raycasts turned off.
        view.SceneObject.AddComponent(new Image { color = Color.Clear });
        // Leaves room for all cards at open width, plus one view width so that the last card can
        // be dragged to the left edge. With 3 campaigns, an open width of 1600 and spacing of 40,
        // that is 3 * 1640 + 2464 = 7384 units.
        var strip = ui.Group(view, "Strip", Placement.At(Alignment.TopLeft, (sources.Campaigns.campaigns.Length * (v.openWidth + v.spacing)) + (viewWidth / StripScale), viewHeight / StripScale));
        var group = strip.SceneObject.AddComponent(new HorizontalLayoutGroup { spacing = v.spacing, childAlignment = Alignment.TopLeft });
        group.controlChildHeight = true;
        view.SceneObject.AddComponent(new ScrollRect { content = strip, vertical = false, inertia = false });
        page._layoutGroup = group;
        page.worldElementTemplate = (parent, campaign) => WorldCard(kit, parent, v, campaign, sources);
        return page;
    }

    // A card: the campaign's name box at the top, its icon on a glow, the description and the room rewards
    // while open, the enter button or the lock at the bottom, and the unvisited dot.
    private static UIWorldElement WorldCard(ScreenKit kit, Transform parent, WorldSelectValues v, MetaWorldSettings campaign, Sources sources)
    {
        var ui = kit.Builder;
        // Starts at the closed width; the element below receives both widths. The height of 1184
        // is the view's 592 / 0.5, so it has to follow any change to the view height or the strip
        // scale.
        var card = ui.Panel(RectOf(parent), "World Card", Placement.At(Alignment.TopLeft, v.closedWidth, 1184f));
        card.cornerRadius = 40f;
        card.outlineWidth = 4f;
        card.raycastTarget = false;
        // Made before the name box so that it lies behind it. It reaches 8 units further on all
        // sides (inset 30 against 38, height 136 against 120), and its radius is 8 larger too,
        // which keeps the rim even around the corners.
        var nameGlow = ui.Image(card, "Name Box Glow", Placement.TopBand(136f, 30f, 30f, 30f), Color.Clear, 60f);
        nameGlow.raycastTarget = false;
        var nameBox = ui.Image(card, "Name Box", Placement.TopBand(120f, 38f, 38f, 38f), Color.Clear, 52f);
        nameBox.raycastTarget = false;
        var name = ui.Label(nameBox, "Campaign Name", "", Placement.Fill(12f), 52f, Alignment.MiddleCenter);

        // Spans 80 to 520 from the left, clear of the open group, which starts at 560. The glow's
        // radius of 220 is half the side and makes it a disc.
        var iconHolder = ui.Group(card, "Icon", Placement.At(Alignment.TopLeft, 440f, 440f, 80f, 220f));
        var glow = ui.Image(iconHolder, "Glow", Placement.Fill(), Color.Clear, 220f);
        glow.raycastTarget = false;
        var iconParent = ui.Group(iconHolder, "World Icon", Placement.Fill(90f));

        var open = ui.Group(card, "Open", Placement.Stretch(560f, 220f, 60f, 60f));
        var description = ui.Label(open, "Description", "", Placement.TopBand(170f), 44f, Alignment.TopLeft);
        description.wordWrap = true;
        // The rows are children of the open group, so they show and hide with it.
        var rewards = RoomRewards(kit, open, v, campaign, sources);
        var closed = ui.Group(card, "Closed", Placement.Stretch(40f, 700f, 40f, 260f));

        var enter = kit.PrimaryButton(card, EnterWorldButtonName, v.enter, Placement.At(Alignment.BottomLeft, 440f, 150f, 80f, -70f));
        // Type is drawn at half size as well, so 60 here reads as 30 on the page.
        enter.SceneObject.FindChild("Label")!.GetComponent<Text>()!.fontSize = 60f;
        // Takes exactly the enter button's rectangle, so the two are alternatives: shown together
        // they would overlap. Move or resize both at once.
        var locked = ui.Group(card, "Locked", Placement.At(Alignment.BottomLeft, 440f, 150f, 80f, -70f));
        var lockPlate = ui.Image(locked, "Plate", Placement.Fill(), Faded(kit.Palette.Background, 0.7f), 40f);
        lockPlate.raycastTarget = false;
        Caption(kit, lockPlate, "Caption", v.locked, Placement.Fill(), 56f, Alignment.MiddleCenter);
        // Built here and not through Dot, whose 20 units would shrink to 10 in the strip. This one
        // draws at 24 and lies inside the card's corner.
        var dot = kit.Builder.Group(card, "Unvisited", Placement.At(Alignment.TopRight, 48f, 48f, -22f, 22f));
        dot.SceneObject.AddComponent(new Shape { color = kit.Palette.Danger, raycastTarget = false });

        return card.SceneObject.AddComponent(new UIWorldElement
        {
            rectTransform = card.rectTransform,
            closedWidth = v.closedWidth,
            openWidth = v.openWidth,
            activeWhenOpen = open.SceneObject,
            activeWhenClosed = closed.SceneObject,
            campaignNameText = name,
            campaignDescriptionText = description,
            glow = glow,
            worldNameBox = nameBox,
            worldNameBoxGlow = nameGlow,
            worldSpaceIconParent = iconParent.Transform,
            createWorldSpaceIcon = (at, icon) => WorldIcon(kit, at, icon),
            enterWorldButton = enter,
            lockedSign = locked.SceneObject,
            unvisitedBreadcrumb = dot.SceneObject,
            enterWorldButtonTutorialTarget = enter.rectTransform,
            uiRewards = rewards,
        });
    }

    // One row per room reward of the campaign, in its order: the room, what it pays, then the progress over
    // the ten rooms before it, the claim button once reached, or the claimed marker.
    private static UIRoomReward[] RoomRewards(ScreenKit kit, RectTransform open, WorldSelectValues v, MetaWorldSettings campaign, Sources sources)
    {
        // A campaign without room rewards counts as an empty list, which gives an empty array and
        // no rows.
        var entries = campaign.campaignRoomRewards?.RoomRewards ?? [];
        var widgets = new UIRoomReward[entries.Count];
        // Rows start at 200, below the 170-high description, and step by 210 + 16 = 226: 200, 426,
        // 652. The open group is 1184 - 220 - 60 = 904 high, so three rows end at 862 and a fourth
        // would run past its bottom. A missing reward source passes null on, and the row is still
        // built, without chips.
        for (var i = 0; i < entries.Count; i++)
            widgets[i] = RoomReward(kit, open, v, entries[i], sources.CampaignRewards?.Get(entries[i].RewardId), sources, 200f + (i * (RoomRewardRowHeight + 16f)));
        return widgets;
    }

    /// <summary>
    /// Used both for a row's height and for the step between rows, so changing it here keeps them
    /// from overlapping.
    /// </summary>
    private const float RoomRewardRowHeight = 210f;

    private static UIRoomReward RoomReward(ScreenKit kit, RectTransform open, WorldSelectValues v, WorldRewards.CompletedRoomReward entry, Reward? reward, Sources sources, float y)
    {
        var ui = kit.Builder;
        var room = entry.roomToComplete.ToString(CultureInfo.InvariantCulture);
        var row = ui.Image(open, "Room Reward " + room, Placement.TopBand(RoomRewardRowHeight, y), Faded(kit.Palette.Background, 0.55f), 28f);
        row.raycastTarget = false;
        // The settings text is a format string whose {0} receives the room number, so "Room {0}"
        // would give "Room 10" for room 10.
        ui.Label(row, "Room", string.Format(CultureInfo.InvariantCulture, v.roomReward, entry.roomToComplete), Placement.At(Alignment.TopLeft, 200f, 60f, 24f, 14f), 40f, Alignment.MiddleLeft);

        var chips = ui.Group(row, "Reward", Placement.At(Alignment.TopLeft, 400f, 64f, 230f, 12f));
        // One group over all the chips, handed to the widget as its reward container, so they can
        // be faded together.
        var group = chips.SceneObject.AddComponent(new CanvasGroup());
        var shown = RewardChips(reward);
        // Chips are 176 wide and set 190 apart, so two end at 366 inside the 400-wide group. A
        // third would overrun it, which is why the limit in RewardChips matters here.
        for (var i = 0; i < shown.Count; i++)
            RewardChip(kit, chips, shown[i], sources, i * 190f);

        var claim = kit.PrimaryButton(row, RoomRewardClaimButtonName(entry.roomToComplete), v.claimReward, Placement.At(Alignment.TopRight, 210f, 96f, -24f, 18f));
        claim.SceneObject.FindChild("Label")!.GetComponent<Text>()!.fontSize = 40f;
        // Shares the claim button's rectangle, so only one of the two can be shown without
        // overlap.
        var claimed = ui.Group(row, "Claimed", Placement.At(Alignment.TopRight, 210f, 96f, -24f, 18f));
        Caption(kit, claimed, "Caption", v.claimed, Placement.Fill(), 40f, Alignment.MiddleCenter);

        var text = Caption(kit, row, "Rooms Completed", "", Placement.At(Alignment.TopLeft, 585f, 44f, 24f, 92f), 32f);
        var bar = ui.Image(row, "Progress", Placement.At(Alignment.TopLeft, UIRoomReward.DefaultMaxProgressWidth, 30f, 24f, 152f), Faded(kit.Palette.Secondary, 0.9f), 15f);
        bar.raycastTarget = false;
        // Starts with no width and grows from the left inside a bar of the widget's default
        // maximum width; unlike FillBar, no fill method is set. The glow is a child stretched 8
        // units past the fill, so it follows the fill's width.
        var fill = ui.Image(bar, "Fill", Placement.At(Alignment.MiddleLeft, 0f, 30f, 0f, 0f), kit.Palette.Accent, 15f);
        fill.raycastTarget = false;
        var glow = ui.Image(fill, "Glow", Placement.Stretch(-8f, -8f, -8f, -8f), Faded(kit.Palette.Accent, 0.3f), 23f);
        glow.raycastTarget = false;

        var widget = row.SceneObject.AddComponent(new UIRoomReward
        {
            roomCount = entry.roomToComplete,
            progressContaner = bar.rectTransform,
            progressfill = fill,
            progressGlow = glow,
            claimButton = claim,
            claimed = claimed.SceneObject,
            rewardContainer = group,
            roomsCompletedText = text,
            tutorialMaskAnchorTarget = claim.rectTransform,
        });
        // Wired last because the handler belongs to the widget, which itself needs the button in
        // its initializer.
        claim.onClick.AddListener(widget.OnClaimButtonPressed);
        return widget;
    }

    /// <summary>
    /// Builds names such as "Claim Room Reward 10", in one place so that lookups and the row agree.
    /// The campaign is not part of the name: two cards with a reward at the same room hold buttons
    /// of the same name.
    /// </summary>
    public static string RoomRewardClaimButtonName(int room) => "Claim Room Reward " + room.ToString(CultureInfo.InvariantCulture);

    // The first two things a reward pays: its currencies, then its items.
    private static List<object> RewardChips(Reward? reward)
    {
        // Holds plain objects because currencies and items are mixed; RewardChip tells them apart
        // by type. One currency and two items give the currency and the first item, three
        // currencies give the first two and no item, and a null reward gives an empty list.
        var list = new List<object>();
        if (reward is null)
            return list;
        foreach (var value in reward.currencyValues)
            list.Add(value);
        foreach (var item in reward.items)
            list.Add(item);
        return list.Take(2).ToList();
    }

    private static void RewardChip(ScreenKit kit, RectTransform chips, object thing, Sources sources, float x)
    {
        var ui = kit.Builder;
        var chip = ui.Image(chips, "Chip", Placement.At(Alignment.TopLeft, 176f, 64f, x, 0f), kit.Palette.Secondary, 32f);
        chip.raycastTarget = false;
        // The type decides the content: a currency shows its icon and amount, an item a plain
        // badge and its type's name. Anything else would leave the chip empty.
        if (thing is CurrencyValue value)
        {
            CurrencyIcon(kit, chip, Placement.At(Alignment.MiddleLeft, 52f, 52f, 8f, 0f), 30f).Show(sources.CurrencyIcons.Get(value.currencyId));
            ui.Label(chip, "Quantity", value.value.ToString(CultureInfo.InvariantCulture), Placement.Stretch(66f, 0f, 12f, 0f), 36f, Alignment.MiddleLeft);
        }
        else if (thing is Item item)
        {
            var badge = ui.Image(chip, "Item", Placement.At(Alignment.MiddleLeft, 48f, 48f, 10f, 0f), kit.Palette.Accent, 12f);
            badge.raycastTarget = false;
            var name = ui.Label(chip, "Quantity", Capitalised(item.typeId.name), Placement.Stretch(66f, 0f, 8f, 0f), 28f, Alignment.MiddleLeft);
            // Keeps a long type name on one line, since the chip is only 64 high.
            name.wordWrap = false;
        }
    }

    /// <summary>
    /// The length check comes first because word[0] throws on an empty string. Only the first
    /// letter changes: "sword" becomes "Sword", "magic ring" becomes "Magic ring".
    /// </summary>
    private static string Capitalised(string word) => word.Length == 0 ? word : char.ToUpperInvariant(word[0]) + word[1..];

    /// <summary>
    /// Called through the card's createWorldSpaceIcon delegate with the parent to fill; the new
    /// object is returned so that the caller can hold on to it.
    /// </summary>
    private static SceneObject WorldIcon(ScreenKit kit, Transform parent, ShapeIcon icon)
    {
        var graphic = kit.Builder.Group(RectOf(parent), "Icon Instance", Placement.Fill()).SceneObject.AddComponent(new ShapeIconGraphic());
        graphic.Show(icon);
        return graphic.SceneObject;
    }

    // The main page's way in: under the world's name plate, the selected world's name on a button.
    private static void WorldSelectEntry(ScreenKit kit, UIPageMain main, UIPageWorldSelect worlds)
    {
        var button = EntryButton(kit, main, OpenWorldSelectButtonName, "", Placement.At(Alignment.TopLeft, 260f, 52f, 32f, 132f), worlds);
        var label = button.SceneObject.FindChild("Label")!.GetComponent<Text>()!;
        label.fontSize = 22f;
        // The button is created with empty text, and this component is given the label to write
        // the world's name into.
        button.SceneObject.AddComponent(new CurrentSelectedWorldNameText { text = label });
    }
}
