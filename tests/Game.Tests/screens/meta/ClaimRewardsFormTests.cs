/*
 * Tests how claimed rewards are shown: the claim form, the reward list it shares a look with, and
 * a room-reward widget that opens the form. Each test calls Launch first, since the scene it
 * stores in the meta field is what the helper properties read from. The widget tests then build a
 * widget with RoomReward, which wires it to the launched campaign and form, and read its looks
 * back as one line of text through View. Presses go to the widget's handler directly, while the
 * form's button and back key are driven through simulated input.
 */
using _Wickerby.Scripts.Meta.Campaigns;
using _Wickerby.Scripts.Meta.Data;
using _Wickerby.Scripts.Meta.Rewards;
using _Wickerby.Scripts.Meta.UI;
using Engine.Runtime;
using Engine.UI;
using Game.Tests.meta;
using Game.Tests.Support;
using Game.UI.Meta;
using Signal;

namespace Game.Tests.screens.meta;

/// <summary>The claim form's listing, the reward list, and a campaign's room-reward widget through its claim.</summary>
public sealed class ClaimRewardsFormTests : IDisposable
{
    private MetaScene meta = null!;

    public void Dispose() => meta.Dispose();

    private Game.Harness.GameHarness H => meta.Harness;

    /// <summary>
    /// Looked up again on each use, and found while hidden too, because most tests start with the
    /// form closed.
    /// </summary>
    private UIFormClaimRewards Form => H.Runtime.Scenes.ActiveScene!.FindAll<UIFormClaimRewards>(includeInactive: true).Single();

    private CampaignManager Campaigns => meta.Container.Resolve<CampaignManager>();

    private MetaWorldSettings World1 => Campaigns.Campaigns[0];

    /// <summary>
    /// Stores the number of completed rooms for the first campaign and starts the scene. The wait
    /// matters because the form is hidden only in the first frame; a visibility check made earlier
    /// could mistake the starting state for an opened form.
    /// </summary>
    private void Launch(int roomsCompleted)
    {
        meta = MidGame.Launch(state => state.campaignStats.Add(new RawCampaignStat { campaignId = "campaign_world_1", roomsCountCompleted = roomsCompleted }));
        H.RunUntil("the meta scene's first frame has hidden the claim form", () => !Form.IsVisible(), 10);
    }

    private Reward LevelReward => meta.Container.Resolve<_Wickerby.Scripts.Meta.PlayerLevel.PlayerLevelManager>().GetRewardForLevelIndex(0)!;

    /// <summary>
    /// A count of zero or below hides the label, and its text is then left unchecked.
    /// </summary>
    [Theory]
    [InlineData(0, false, "")]
    [InlineData(-2, false, "")]
    [InlineData(7, true, "Rooms Cleared: 7")]
    public void The_form_lists_currencies_then_items_then_heroes_and_shows_the_rooms_only_when_there_are_some(int rooms, bool shown, string text)
    {
        Launch(0);
        var coins = new _Wickerby.Scripts.Meta.Data.Currency.CurrencyValue(5, meta.Currency("coins"));
        var item = meta.NewItem("a2", "common");
        // Items are passed before currencies here, yet the tiles must come out with currencies
        // first, so the order is the form's own and not that of the arguments.
        Form.Prepare([item], [coins], rooms, [meta.Hero("vela")]);
        var tiles = Form.container!.Transform.Children.Select(c => c.SceneObject.Name).ToList();
        Assert.Equal(["Currency Tile", MetaScreens.ItemTileName, MetaScreens.PortraitName], tiles);
        Assert.Equal(shown, Form.roomsClearedText!.SceneObject.ActiveSelf);
        if (shown)
            Assert.Equal(text, Form.roomsClearedText.text);
    }

    [Fact]
    public void Its_claim_and_the_back_key_close_it_and_log_the_main_menu()
    {
        Launch(0);
        H.RunUntil("the main page is reachable", () => H.Find<UIFormMeta>().GetActivePage() is UIPageMain);
        var reward = LevelReward;
        Form.Show(reward);
        H.Click(H.Button(MetaScreens.ClaimRewardsButtonName));
        H.RunUntil("the form closes", () => !Form.IsVisible(), 60);
        // TakeLast(1) limits the check to the newest screen record, so a main menu entry logged
        // before the form opened does not satisfy it unless it is still the last.
        Assert.Contains("MainMenu", H.AnalyticsClient().Records.Where(r => r.Kind == _Wickerby.Scripts.Services.Analytics.AnalyticsRecordKind.Screen).Select(r => r.Name).TakeLast(1));

        Form.Show(reward);
        // Without this wait the closing check below could pass before the form had opened at all.
        H.RunUntil("the form shows", () => Form.IsVisible(), 60);
        H.Pointer.SetKey(Engine.Input.Key.Escape, true);
        // The key is held for one step so that the simulation sees it down before it is released.
        H.Step();
        H.Pointer.SetKey(Engine.Input.Key.Escape, false);
        H.RunUntil("the back key closes it", () => !Form.IsVisible(), 60);
    }

    [Fact]
    public void A_reward_list_adds_tiles_after_those_it_holds()
    {
        Launch(0);
        var host = H.Runtime.CreateObject("List");
        var content = RectTransform.GetOrAdd(host);
        var list = host.AddComponent(new UIRewardList { content = content });
        var helper = meta.Container.Resolve<UIInventoryHelper>();
        list.Refresh(LevelReward, helper);
        var first = content.Transform.ChildCount;
        list.Refresh(LevelReward, helper);
        // Rules out an empty list, for which the doubled count below would hold as 0 = 2 * 0.
        Assert.True(first > 0);
        Assert.Equal(2 * first, content.Transform.ChildCount);
    }

    // A room-reward widget for room 20 of world one, as the world select would author it.
    public static TheoryData<int, string> RoomViews => new()
    {
        { 14, "progress 0.4 glow text \"Rooms Completed: 14\" alpha 1" },
        { 10, "progress 0 text \"Rooms Completed: 10\" alpha 1" },
        { 9, "alpha 1" },
        { 20, "claim alpha 1" },
        { 25, "claim alpha 1" },
    };

    /// <summary>
    /// Progress runs over the ten rooms before room 20, so 14 rooms give (14 - 10) / 10 = 0.4. At
    /// 10 the bar shows but is empty and has no glow, at 9 nothing but the reward shows, and from
    /// 20 on the claim button replaces the bar.
    /// </summary>
    [Theory]
    [MemberData(nameof(RoomViews))]
    public void A_room_reward_shows_progress_over_its_ten_rooms_then_its_claim(int roomsCompleted, string expected)
    {
        Launch(roomsCompleted);
        var widget = RoomReward();
        Assert.Equal(expected, View(widget));
    }

    [Fact]
    public void Claiming_a_room_reward_pays_it_once_opens_the_claim_form_and_marks_it_claimed()
    {
        Launch(20);
        var widget = RoomReward();
        // The room number must match the roomCount that RoomReward sets, or the claimed id would
        // be compared with another entry's.
        var entry = World1.campaignRoomRewards.GetRoomReward(20)!;
        var claimed = new List<string>();
        meta.Bus.Subscribe<RewardClaimed>(r => claimed.Add(r.rewardId.ShortId));

        widget.OnClaimButtonPressed();
        // The second press follows with no step between, so the first must have marked the reward
        // claimed by the time it returns.
        widget.OnClaimButtonPressed();

        Assert.Equal([entry.RewardId.ShortId], claimed);
        Assert.Equal("claimed alpha 0.4", View(widget));
        Assert.True(Form.IsVisible());
        // A room reward is no finished run, so the form must open without its rooms-cleared label.
        Assert.False(Form.roomsClearedText!.SceneObject.ActiveSelf);
        Assert.True(Form.container!.Transform.ChildCount > 0);
    }

    [Fact]
    public void A_room_reward_not_reached_pays_nothing_when_pressed()
    {
        Launch(14);
        var widget = RoomReward();
        var claimed = new List<string>();
        meta.Bus.Subscribe<RewardClaimed>(r => claimed.Add(r.rewardId.ShortId));
        // The handler is called directly because the claim button is hidden at 14 rooms; the
        // widget itself has to refuse.
        widget.OnClaimButtonPressed();
        Assert.Empty(claimed);
        Assert.False(Form.IsVisible());
    }

    /// <summary>
    /// Builds the widget's object tree by hand. The fields are set before Init, which applies the
    /// looks for the current room count, and Launch must have run because the campaign and form
    /// come from the scene.
    /// </summary>
    private UIRoomReward RoomReward()
    {
        var rt = H.Runtime;
        SceneObject Child(SceneObject parent, string name)
        {
            var o = rt.CreateObject(name, parent.Transform);
            RectTransform.GetOrAdd(o);
            return o;
        }

        var root = rt.CreateObject("Room Reward 20");
        RectTransform.GetOrAdd(root);
        var progress = Child(root, "Progress");
        var fill = Child(progress, "Fill").AddComponent(new Image());
        // The fill starts at width 0, so a progress above zero in View can come only from the
        // widget.
        fill.rectTransform.sizeDelta = new System.Numerics.Vector2(0f, 24f);
        var glow = Child(progress, "Glow").AddComponent(new Image());
        var claim = Child(root, "Claim").AddComponent(new Button());
        var marker = Child(root, "Claimed");
        var group = Child(root, "Reward").AddComponent(new CanvasGroup());
        var text = Child(root, "Rooms Completed").AddComponent(new Text());
        var widget = root.AddComponent(new UIRoomReward
        {
            roomCount = 20,
            progressContaner = RectTransform.GetOrAdd(progress),
            progressfill = fill,
            progressGlow = glow,
            claimButton = claim,
            claimed = marker,
            rewardContainer = group,
            roomsCompletedText = text,
        });
        widget.Init(World1, Campaigns, Form);
        return widget;
    }

    /// <summary>
    /// Describes the visible parts in a fixed order. Alpha is added in each case, so a widget with
    /// the rest hidden still reads as "alpha 1".
    /// </summary>
    private static string View(UIRoomReward w)
    {
        var parts = new List<string>();
        if (w.progressContaner!.SceneObject.ActiveSelf)
            parts.Add("progress " + (w.progressfill!.rectTransform.sizeDelta.X / w.maxProgressWidth).ToString("0.##", System.Globalization.CultureInfo.InvariantCulture));
        // Glow sits under the progress container and may keep its own active flag while the
        // container is off, so both flags are checked.
        if (w.progressGlow!.SceneObject.ActiveSelf && w.progressContaner.SceneObject.ActiveSelf)
            parts.Add("glow");
        if (w.roomsCompletedText!.SceneObject.ActiveSelf)
            parts.Add($"text \"{w.roomsCompletedText.text}\"");
        if (w.claimButton!.SceneObject.ActiveSelf)
            parts.Add("claim");
        if (w.claimed!.ActiveSelf)
            parts.Add("claimed");
        parts.Add("alpha " + w.rewardContainer!.alpha.ToString("0.##", System.Globalization.CultureInfo.InvariantCulture));
        return string.Join(" ", parts);
    }
}
