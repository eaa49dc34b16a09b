/*
 * Plays the daily quests page inside a running meta scene. A scene test launches the mid-game
 * state with its own token balance or quest counters edited in, reaches the page through the main
 * page's button, presses things and steps the harness until a named condition holds. It then
 * compares three views of one action: what the row, road or form shows, what the wallet holds, and
 * what is stored. The shared meta field must be set by the launch before H or a helper that uses
 * it is touched. Wallet changes are asserted straight after a press, while animated looks are
 * waited for.
 */
using _Wickerby.Scripts.Meta.Data;
using _Wickerby.Scripts.Meta.DailyQuests;
using _Wickerby.Scripts.Meta.UI;
using _Wickerby.Scripts.Meta.UI.Objects.DailyQuests;
using Brindlecove.UI;
using Engine.Rendering;
using Engine.UI;
using Game.EffectSystem;
using Game.Tests.meta;
using Game.UI.Meta;

namespace Game.Tests.screens.meta;

/// <summary>
/// The daily quests page played headless from the mid-game state (fixture road: steps at 30, 60, 90 and 120
/// tokens, each quest paying 20): the rows' looks, a quest claimed with its tokens flying onto the road one by
/// one, the box they pass lit once and claimed through the claim form, second presses that pay nothing, the
/// daily reset while the page is open, and a quest's way to where it is done.
/// </summary>
public sealed class DailyQuestsFlowTests : IDisposable
{
    /// <summary>
    /// Set inside a test rather than in a constructor, because the starting state differs from test
    /// to test and is fixed at launch.
    /// </summary>
    private MetaScene meta = null!;

    /// <summary>
    /// The null check matters: the time format theory launches no scene, so meta is still null when
    /// it is disposed.
    /// </summary>
    public void Dispose() => meta?.Dispose();

    private Game.Harness.GameHarness H => meta.Harness;

    /// <summary>
    /// Returns an edit to run on the raw state before launch. It appends entries and does not look
    /// for an existing id, so use it for ids the mid-game wallet lacks; otherwise the wallet would
    /// hold two entries for one id.
    /// </summary>
    private static Action<RawGameState> With(params (string Id, int Value)[] entries) => state =>
    {
        foreach (var (id, value) in entries)
            state.walletEntries.Add(new RawWalletEntry { id = id, value = value });
    };

    /// <summary>
    /// The target is 3. A counter of 7 must read 3/3 with a full bar, so the cap applies to text
    /// and fill alike, and the last case shows that a stored claim wins over a reached target.
    /// </summary>
    public static TheoryData<int, bool, string, float, string> RowCases => new()
    {
        // counter, claimed → progress text, fill, look
        { 0, false, "0/3", 0f, "unclaimed" },
        { 1, false, "1/3", 1f / 3f, "unclaimed" },
        { 3, false, "3/3", 1f, "claimable" },
        { 7, false, "3/3", 1f, "claimable" },
        { 3, true, "3/3", 1f, "claimed" },
    };

    [Theory]
    [MemberData(nameof(RowCases))]
    public void A_quest_row_shows_its_counter_capped_at_the_target_and_one_of_three_looks(int counter, bool claimed, string text, float fill, string look)
    {
        // The edit built by With is run in place so that the counter and the claimed id go into
        // the same launch. A claim is stored as a reward id, apart from the counter.
        meta = MidGame.Launch(state =>
        {
            With(("dq_upgrade_item_count", counter))(state);
            if (claimed)
                state.claimedRewardIds.Add("reward_daily_quest_upgrade_item");
        });
        var row = Row(OpenQuestsPage(), "upgrade-item");

        Assert.Equal(text, row.progressText!.text);
        Assert.Equal(fill, row.NormalizedProgress, 4);
        // The same word is compared for the three containers, so exactly one of them may be active
        // in a given case.
        Assert.Equal(look == "unclaimed", row.unclaimedContainer!.ActiveSelf);
        Assert.Equal(look == "claimable", row.claimableContainer!.ActiveSelf);
        Assert.Equal(look == "claimed", row.claimedContainer!.ActiveSelf);
        Assert.Equal(!claimed, row.currencyIcon!.SceneObject.ActiveSelf);
        Assert.Equal(!claimed, row.currencyValue!.SceneObject.ActiveSelf);
        // Holds for the claimed case too: the amount is still written although its object is
        // switched off.
        Assert.Equal("x20", row.currencyValue.text);
        Assert.Equal(claimed ? row.claimedColor : row.unclaimedColor, row.background!.color);
        // NormalizedProgress is right as soon as the page is open, but the drawn bar moves towards
        // it, so the fill amount has to be waited for.
        H.RunUntil("the bar fills to its progress", () => Math.Abs(row.progressbar!.fillAmount - fill) < 1e-4f, 120);
    }

    /// <summary>
    /// One day and 2:30 reads 02:30:00 because the day is dropped, not turned into 24 hours. Minus
    /// one hour reads as zero.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0, "00:00:00")]
    [InlineData(0, 5, 3, 9, "05:03:09")]
    [InlineData(1, 2, 30, 0, "02:30:00")]
    [InlineData(0, -1, 0, 0, "00:00:00")]
    public void The_time_left_shows_hours_minutes_and_seconds_without_days_and_never_below_zero(int days, int hours, int minutes, int seconds, string shown) =>
        Assert.Equal(shown, UIPageDailyQuests.FormatTimeLeft(new TimeSpan(days, hours, minutes, seconds)));

    [Fact]
    public void The_page_counts_up_to_the_tokens_shows_the_time_left_and_binds_each_quest_to_its_page()
    {
        // 15 tokens stay below the first step of 30, so no box may be lit at the end of this test.
        meta = MidGame.Launch(With(("daily_quest_token", 15)));
        var page = OpenQuestsPage();
        var road = page.progressRoad!;
        Assert.Equal(6, page.Items.Count);
        Assert.Equal(["30", "60", "90", "120"], road.uiThresholdRewards.Select(b => b.requiredCountText!.text));
        H.RunUntil("the intro counts to 15", () => road.totalTokensCount!.text == "15", 120);
        H.RunUntil("the bar reaches 15 tokens", () => road.currentProgressbarCount >= 15f, 120);
        // The fill is a width between startWidth and endWidth. 15 tokens must take 0.15 of that
        // span, not 15/120 = 0.125, so the fraction is not simply tokens over the last step.
        Assert.Equal(road.startWidth + ((road.endWidth - road.startWidth) * 0.15f), road.fillImage!.sizeDelta.X, 2);
        // Accepts both sides of the minute mark, since time may pass between the launch and this
        // read.
        Assert.Matches("^14:(29|30):[0-5][0-9]$", page.timeLeftText!.text);
        Assert.All(road.uiThresholdRewards, b => Assert.True(b.unclaimable!.ActiveSelf));
    }

    [Fact]
    public void A_claimed_quest_flies_its_tokens_one_by_one_lights_the_box_it_passes_once_and_the_box_pays_through_the_claim_form()
    {
        // 15 tokens plus the quest's 20 make 35, which passes the step at 30 and stays short of
        // 60. The counter of 3 makes the quest claimable.
        meta = MidGame.Launch(With(("daily_quest_token", 15), ("dq_upgrade_item_count", 3)));
        var page = OpenQuestsPage();
        var road = page.progressRoad!;
        var row = Row(page, "upgrade-item");
        // The intro has to finish first; otherwise its own counting would mix with the counts
        // sampled during the flight.
        H.RunUntil("the intro counts to 15", () => road.totalTokensCount!.text == "15" && road.currentProgressbarCount >= 15f, 120);
        var box = road.uiThresholdRewards[0];
        var coins = meta.Balance("coins");

        H.Click(ClaimButton(row));
        // The wallet holds all 20 new tokens at once. The flight only changes what the road shows,
        // so nothing is lost if it is cut short.
        Assert.Equal(35, meta.Balance("daily-quest-token"));
        Assert.Equal(coins + 50, meta.Balance("coins"));
        Assert.True(row.claimedContainer!.ActiveSelf);
        var flying = FlyingTokens();
        // Leaves room for one of the 20 tokens not being in the air at the moment of the count.
        Assert.InRange(flying, 19, 20);

        // The condition below doubles as a probe: each time it is evaluated it records the count
        // and looks for changes in the box.
        var shown = new List<string>();
        var lit = 0;
        var wasClaimable = box.claimable!.ActiveSelf;
        var animation = box.boxIcon!.GetComponent<LegacyAnimation>()!;
        var wasPlaying = false;
        var plays = 0;
        H.RunUntil("every token lands and the bar reaches 35", () =>
        {
            // Adds a text only when it differs from the last one, so 15, 15, 16 is kept as 15, 16.
            if (shown.Count == 0 || shown[^1] != road.totalTokensCount!.text)
                shown.Add(road.totalTokensCount!.text);
            // Counts the change from dark to lit, not the time spent lit, so a box that flickered
            // would give more than 1. The animation is counted the same way below.
            if (box.claimable.ActiveSelf && !wasClaimable)
                lit++;
            wasClaimable = box.claimable.ActiveSelf;
            if (animation.isPlaying && !wasPlaying)
                plays++;
            wasPlaying = animation.isPlaying;
            return FlyingTokens() == 0 && road.currentProgressbarCount >= 35f;
        }, 400);
        // One per landed token: the count climbs in small steps (tokens 0.02 s apart may share a frame), never jumps.
        var counts = shown.Select(int.Parse).ToList();
        Assert.Equal(35, counts[^1]);
        // Pairs each count with the next one. Equal neighbours were never added, so a step outside
        // 1 to 2 means a jump or a fall.
        Assert.All(counts.Zip(counts.Skip(1)), p => Assert.InRange(p.Second - p.First, 1, 2));
        Assert.Equal(1, lit);
        Assert.Equal(1, plays);
        Assert.False(road.uiThresholdRewards[1].claimable!.ActiveSelf);

        var form = FindAny<UIFormClaimRewards>();
        H.Click(box.claimButton!);
        // The box pays 150 coins on top of the 50 that came with the quest.
        Assert.Equal(coins + 50 + 150, meta.Balance("coins"));
        Assert.True(box.claimed!.ActiveSelf);
        H.RunUntil("the claim form shows", form.IsVisible);
        Assert.Single(form.container!.SceneObject.GetComponentsInChildren<UIUpgradeMaterialItem>());
    }

    /// <summary>
    /// Calls the handlers directly, with no frame stepped between the presses, so the second press
    /// must be refused by the claim itself and not by a button that has vanished. 40 tokens already
    /// reach the first box.
    /// </summary>
    [Fact]
    public void Second_presses_on_a_quest_and_a_box_before_the_views_change_pay_nothing_more()
    {
        meta = MidGame.Launch(With(("daily_quest_token", 40), ("dq_upgrade_item_count", 3)));
        var page = OpenQuestsPage();
        var row = Row(page, "upgrade-item");
        var box = page.progressRoad!.uiThresholdRewards[0];
        var coins = meta.Balance("coins");

        row.OnClaimButtonPressed();
        row.OnClaimButtonPressed();
        box.OnClaimButtonPressed();
        box.OnClaimButtonPressed();

        Assert.Equal(60, meta.Balance("daily-quest-token"));
        Assert.Equal(coins + 50 + 150, meta.Balance("coins"));
        // Two ids are expected in total, one for the quest and one for the box; a repeated entry
        // beside them would make three.
        Assert.Equal(2, meta.Stored.claimedRewardIds.Count(id => id is "reward_daily_quest_upgrade_item" or "reward_daily_threshold_1"));
    }

    [Fact]
    public void A_press_on_a_quest_or_box_that_cannot_be_claimed_pays_nothing_and_keeps_its_true_look()
    {
        meta = MidGame.Launch(With(("daily_quest_token", 10), ("dq_upgrade_item_count", 1)));
        var page = OpenQuestsPage();
        var row = Row(page, "upgrade-item");
        var box = page.progressRoad!.uiThresholdRewards[0];
        var coins = meta.Balance("coins");

        // Goes round the visible buttons: at 1 of 3 and 10 of 30 neither view shows its claimable
        // look, so the handlers have to refuse by themselves.
        row.OnClaimButtonPressed();
        box.OnClaimButtonPressed();

        Assert.Equal(coins, meta.Balance("coins"));
        Assert.True(row.unclaimedContainer!.ActiveSelf);
        Assert.False(row.claimedContainer!.ActiveSelf);
        Assert.True(box.unclaimable!.ActiveSelf);
        Assert.False(box.claimed!.ActiveSelf);
        Assert.False(FindAny<UIFormClaimRewards>().IsVisible());
    }

    [Fact]
    public void A_daily_reset_while_the_page_is_open_drops_the_road_to_the_new_balance_at_once_and_a_box_claimed_after_pays_once()
    {
        meta = MidGame.Launch(With(("daily_quest_token", 40), ("dq_upgrade_item_count", 3)));
        var page = OpenQuestsPage();
        var road = page.progressRoad!;
        H.RunUntil("the intro counts to 40", () => road.totalTokensCount!.text == "40", 200);

        // Nothing is stepped between the reset and the checks, so the road must drop within this
        // call instead of counting down.
        meta.Container.Resolve<DailyQuestManager>().ResetAndNotify();
        Assert.Equal("0", road.totalTokensCount!.text);
        Assert.Equal(0f, road.currentProgressbarCount);
        Assert.Equal(road.startWidth, road.fillImage!.sizeDelta.X, 2);
        Assert.All(road.uiThresholdRewards, b => Assert.True(b.unclaimable!.ActiveSelf));
        // Looked up after the reset, so the checks hold whether the page keeps its rows or builds
        // new ones.
        var row = Row(page, "upgrade-item");
        Assert.True(row.unclaimedContainer!.ActiveSelf);
        Assert.Equal("0/3", row.progressText!.text);

        meta.Pay("daily-quest-token", 30);
        var box = road.uiThresholdRewards[0];
        var coins = meta.Balance("coins");
        // Puts the box at exactly its step, 30 of 30 and unclaimed, without waiting for the road
        // to count up again.
        box.RefreshState(30, 30, false);
        box.OnClaimButtonPressed();
        box.OnClaimButtonPressed();
        Assert.Equal(coins + 150, meta.Balance("coins"));
        H.RunUntil("the claim form shows", FindAny<UIFormClaimRewards>().IsVisible);
    }

    [Theory]
    [InlineData("items-fused", "UIPageFuse")]
    [InlineData("upgrade-item", "UIPageCharacterSelect")]
    [InlineData("upgrade-player", "UIPagePlayerPowerLevel")]
    public void Go_leaves_the_page_for_the_one_where_the_quest_is_done(string quest, string target)
    {
        meta = MidGame.Launch();
        var page = OpenQuestsPage();
        // Page types differ between the cases, so the target is found by its object name, hidden
        // pages included.
        var there = H.Runtime.Scenes.ActiveScene!.FindAll<UIPage>(includeInactive: true).Single(p => p.SceneObject.Name == target);
        H.Click(Row(page, quest).unclaimedContainer!.GetComponentInChildren<Button>()!);
        H.RunUntil(target + " shows", () => there.IsVisible() && !page.IsVisible());
    }

    [Fact]
    public void Go_for_a_quest_done_on_a_form_opens_it_over_the_page_which_is_still_there_when_it_closes()
    {
        meta = MidGame.Launch();
        var page = OpenQuestsPage();
        var offer = FindAny<UIFormWatchAdForEnergy>();
        H.Click(Row(page, "watch-ad-for-energy").unclaimedContainer!.GetComponentInChildren<Button>()!);
        // Both must be visible: a form lies over the page, whereas the quests in the theory above
        // replace it.
        H.RunUntil("the energy offer shows over the quests page", () => offer.IsVisible() && page.IsVisible());

        offer.OnCloseButtonDown();
        H.RunUntil("the offer has closed", () => !offer.IsVisible());
        // Pressing the page's own back button proves it still takes input after the form has
        // closed.
        H.Click(H.Button("Quests Back Button"));
        var main = FindAny<UIPageMain>();
        H.RunUntil("the main page shows again", () => main.IsVisible());
    }

    /// <summary>
    /// Includes inactive objects, since a form or page is often fetched before it is shown. Single
    /// throws when the scene holds none or more than one.
    /// </summary>
    private T FindAny<T>()
        where T : class => H.Runtime.Scenes.ActiveScene!.FindAll<T>(includeInactive: true).Single();

    private static UIDailyQuestItem Row(UIPageDailyQuests page, string quest) => page.Items.Single(r => r.Task!.name == quest);

    private static Button ClaimButton(UIDailyQuestItem row) => row.claimableContainer!.GetComponentInChildren<Button>()!;

    /// <summary>
    /// Goes by object name, because the icon component alone does not mark a token in flight.
    /// </summary>
    private int FlyingTokens() => H.Runtime.Scenes.ActiveScene!.FindAll<UICurrencyIcon>().Count(i => i.SceneObject.Name == "Flying Token");

    private UIPageDailyQuests OpenQuestsPage()
    {
        var main = H.Find<UIPageMain>();
        var form = H.Find<UIFormMeta>();
        // Waits for the input blocker to be off as well as for the page to be visible, so the
        // click below is not made while input is blocked. A missing blocker does not satisfy the
        // pattern.
        H.RunUntil("the main page shows", () => form.GetActivePage() == main && main.IsVisible() && form.InputBlocker is { Enabled: false });
        H.Click(H.Button(MetaScreens.OpenQuestsButtonName));
        var page = FindAny<UIPageDailyQuests>();
        H.RunUntil("the quests page shows", () => page.IsVisible() && !main.IsVisible());
        return page;
    }
}
