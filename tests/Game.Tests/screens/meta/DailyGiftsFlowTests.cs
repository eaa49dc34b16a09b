/*
 * Tests the login gift calendar and the day-two gift, from plain sizing rules up to claims played
 * in a launched scene. The sizing tests work on rewards made by Entries and launch nothing; the
 * others store a scene in the meta field, often with wallet entries or claimed ids seeded first.
 * OpenGiftsPage and WaitForMain bring the scene to a state where input is accepted, after which a
 * test clicks or calls a handler and reads wallet, events and widgets. First presses mostly go
 * through the pointer, while repeat presses call the handler, since the button may be hidden by
 * then.
 */
using _Wickerby.Scripts.Meta.Data;
using _Wickerby.Scripts.Meta.Data.Currency;
using _Wickerby.Scripts.Meta.DailyGifts;
using _Wickerby.Scripts.Meta.Rewards;
using _Wickerby.Scripts.Meta.UI;
using _Wickerby.Scripts.Meta.UI.Objects.Day2Gift;
using _Wickerby.Scripts.Meta.UI.Pages;
using Brindlecove.UI;
using Engine.UI;
using Game.Tests.meta;
using Game.UI.Meta;
using Signal;

namespace Game.Tests.screens.meta;

/// <summary>
/// The login gift calendar and the day-two gift played headless from the mid-game state (fixture calendar of
/// seven gifts of 1, 2, 1, 2, 1, 2 and 3 entries; the gift token full): rows packed by entries, card widths and
/// looks, a claim and a second press, the intro scroll, and the day-two widget's looks, claim, shake and
/// refreshes.
/// </summary>
public sealed class DailyGiftsFlowTests : IDisposable
{
    private MetaScene meta = null!;

    /// <summary>
    /// The null check is needed because the row and card tests never launch a scene.
    /// </summary>
    public void Dispose() => meta?.Dispose();

    private Game.Harness.GameHarness H => meta.Harness;

    public static TheoryData<int, int, int, bool> RoomCases => new()
    {
        // row room, entries used, reward entries → fits
        { 3, 0, 1, true },
        { 3, 2, 1, true },
        { 3, 2, 2, false },
        { 3, 1, 2, true },
        { 3, 0, 3, true },
        { 3, 1, 3, false },
        { 3, 0, 4, false },
    };

    /// <summary>
    /// A gift fits when used + entries is at most room: 2 + 1 = 3 fits a row of 3, while 2 + 2 = 4
    /// does not.
    /// </summary>
    [Theory]
    [MemberData(nameof(RoomCases))]
    public void A_gift_fits_a_row_while_the_row_has_room_for_all_its_entries(int room, int used, int entries, bool fits)
    {
        var row = new UIDailyLoginGiftRow { maxCount = room, spaceUsed = used };
        var reward = Entries(entries);
        Assert.Equal(fits, row.HasRoom(reward));
        // Space is added even when the gift did not fit, so the caller has to ask HasRoom first;
        // with 2 used and 2 entries the row ends at 4.
        row.ConsumeSpace(reward);
        Assert.Equal(used + entries, row.spaceUsed);
    }

    /// <summary>
    /// Each further entry adds 240 to the first card's 220, so three entries give 220 + 2 * 240 =
    /// 700. Four entries have no width and give null.
    /// </summary>
    [Theory]
    [InlineData(1, 220f)]
    [InlineData(2, 460f)]
    [InlineData(3, 700f)]
    [InlineData(4, null)]
    public void A_card_is_as_wide_as_its_gift_has_entries(int entries, float? width) =>
        Assert.Equal(width, UIDailyLoginGiftItem.WidthFor(Entries(entries)));

    [Fact]
    public void The_calendar_packs_its_days_into_rows_numbers_them_from_1_and_only_the_first_unclaimed_day_is_claimable()
    {
        meta = MidGame.Launch();
        var calendar = OpenGiftsPage().uiDailyLoginGifts!;
        var rows = calendar.content!.SceneObject.GetComponentsInChildren<UIDailyLoginGiftRow>();
        // Days fill rows in order, three entries to a row: 1 + 2 fills each of the first three
        // rows, and day 7 with its 3 entries takes the fourth alone.
        Assert.Equal([[1, 2], [1, 2], [1, 2], [3]], rows.Select(r => r.SceneObject.GetComponentsInChildren<UIDailyLoginGiftItem>(includeInactive: true).Select(c => c.Reward!.Count).ToArray()).ToArray());
        Assert.Equal(Enumerable.Range(1, 7).Select(d => "Day " + d), calendar.Items.Select(c => c.claimable!.dayText!.text));
        Assert.Equal([220f, 460f, 220f, 460f, 220f, 460f, 700f], calendar.Items.Select(c => RectTransform.GetOrAdd(c.SceneObject).sizeDelta.X));
        Assert.Equal([true, false, false, false, false, false, false], calendar.Items.Select(c => c.claimable!.SceneObject.ActiveSelf));
        Assert.All(calendar.Items.Skip(1), c => Assert.True(c.unclaimed!.SceneObject.ActiveSelf));
        Assert.Same(calendar.Items[0], calendar.GetFirstClaimable());
        // Day 2 cannot be claimed yet, but its claimable look already holds its two reward tiles.
        Assert.Equal(2, calendar.Items[1].claimable!.rewardList!.content!.Transform.ChildCount);
    }

    /// <summary>
    /// The token is the price of a claim. Once it is spent, day 2 stays in its unclaimed look and
    /// no day is claimable, although day 1 no longer stands before it.
    /// </summary>
    [Fact]
    public void Claiming_a_day_pays_it_spends_the_token_says_so_once_and_a_second_press_claims_nothing()
    {
        meta = MidGame.Launch();
        var calendar = OpenGiftsPage().uiDailyLoginGifts!;
        var claimed = 0;
        meta.Bus.Subscribe<DailyLoginGiftClaimed>(_ => claimed++);
        var coins = meta.Balance("coins");
        var day1 = calendar.Items[0];

        H.Click(day1.ClaimButton!);
        Assert.Equal(coins + 200, meta.Balance("coins"));
        Assert.Equal(0, meta.Balance("daily-login-gift-token"));
        Assert.True(day1.claimed!.SceneObject.ActiveSelf);
        Assert.False(day1.claimable!.SceneObject.ActiveSelf);
        Assert.True(calendar.Items[1].unclaimed!.SceneObject.ActiveSelf);
        Assert.Null(calendar.GetFirstClaimable());
        Assert.Equal(1, claimed);

        // The claimable part with its button is hidden now, so the handler is called directly to
        // show that it refuses by itself.
        day1.OnClaimButtonClicked();
        Assert.Equal(coins + 200, meta.Balance("coins"));
        Assert.Equal(1, claimed);
        H.RunUntil("the countdown to the next token shows", () => calendar.countdown!.SceneObject.ActiveSelf, 10);
    }

    [Fact]
    public void After_a_claim_the_countdown_shows_the_time_to_the_next_token_with_hours_and_follows_the_clock()
    {
        meta = MidGame.Launch();
        var calendar = OpenGiftsPage().uiDailyLoginGifts!;
        H.Click(calendar.Items[0].ClaimButton!);
        H.RunUntil("the countdown to the next token shows", () => calendar.countdown!.SceneObject.ActiveSelf, 10);
        var token = meta.Currency("daily-login-gift-token");
        var shown = new List<string>();
        for (var i = 0; i < 150; i++)
        {
            // The clock jumps by 61 seconds at steps 0, 50 and 100, which changes both the minutes
            // and the seconds shown.
            if (i % 50 == 0)
                H.Clock.Advance(TimeSpan.FromSeconds(61));
            H.Sim.Step();
            // Rounding to three decimals before Floor keeps a tiny floating-point error from
            // costing a second: 59.99999 counts as 60 and not as 59.
            var seconds = (int)Math.Floor(Math.Round(meta.Wallet.GetSecondsUntilNextRegenTick(token), 3));
            // The numbers carry no leading zeros, so 3661 seconds read "1h 1m 1s".
            var expected = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0:%h}h {0:%m}m {0:%s}s", TimeSpan.FromSeconds(seconds));
            Assert.Equal(expected, calendar.countdown!.text!.text);
            if (!shown.Contains(expected))
                shown.Add(expected);
        }

        Assert.Matches(@"^\d+h \d+m \d+s$", shown[0]);
        // One text for each clock jump: the countdown follows the clock and does not change during
        // the steps between jumps.
        Assert.Equal(3, shown.Count);
    }

    [Fact]
    public void Showing_the_calendar_scrolls_to_the_row_of_the_first_unclaimed_day_and_with_every_day_claimed_it_does_not_scroll()
    {
        // With six days claimed, day 7 is the first unclaimed one. It stands in the last row, so
        // the scroll must end at position 0.
        meta = MidGame.Launch(state => state.claimedRewardIds.AddRange(Enumerable.Range(1, 6).Select(d => "reward_login_gift_day_" + d)));
        var calendar = OpenGiftsPage().uiDailyLoginGifts!;
        H.RunUntil("the intro scroll starts", () => calendar.ScrollTween is not null, 60);
        H.RunUntil("the intro scroll ends", calendar.IsVisibleComplete, 120);
        Assert.Equal(0f, calendar.scrollRect!.verticalNormalizedPosition, 2);
        // The first scene is disposed here because the field is about to be overwritten, and
        // Dispose would then reach only the second one.
        meta.Dispose();

        meta = MidGame.Launch(state => state.claimedRewardIds.AddRange(Enumerable.Range(1, 7).Select(d => "reward_login_gift_day_" + d)));
        calendar = OpenGiftsPage().uiDailyLoginGifts!;
        // There is no event to wait for when nothing should happen, so the test gives the scroll
        // 40 steps in which to start.
        for (var i = 0; i < 40; i++)
            H.Sim.Step();
        Assert.Null(calendar.ScrollTween);
    }

    public static TheoryData<int, bool, RewardState> Day2Cases => new()
    {
        // day-two currency balance, claimed → state
        { 0, false, RewardState.NotClaimable },
        { 1, false, RewardState.Claimable },
        { 1, true, RewardState.Claimed },
        { 0, true, RewardState.Claimed },
    };

    /// <summary>
    /// A claimed reward outranks the balance: with 1 in the wallet and the id already claimed, the
    /// state is Claimed and the content hides.
    /// </summary>
    [Theory]
    [MemberData(nameof(Day2Cases))]
    public void The_day_two_gift_shows_waiting_openable_or_nothing_once_claimed(int balance, bool claimed, RewardState state)
    {
        meta = MidGame.Launch(s =>
        {
            // Saved entries spell the id with an underscore, while the currency is looked up as
            // "day2-gift".
            s.walletEntries.Add(new RawWalletEntry { id = "day2_gift", value = balance });
            if (claimed)
                s.claimedRewardIds.Add("reward_day2_gift");
        });
        var gift = Day2();
        Assert.Equal(state == RewardState.NotClaimable, gift.unclaimableContainer!.SceneObject.ActiveSelf);
        Assert.Equal(state == RewardState.Claimable, gift.claimableContainer!.SceneObject.ActiveSelf);
        Assert.Equal(state != RewardState.Claimed, gift.content!.SceneObject.ActiveSelf);
        Assert.Equal(state == RewardState.Claimable, gift.animation!.isPlaying);
    }

    [Fact]
    public void The_day_two_gift_pays_once_through_the_claim_form_and_then_hides()
    {
        meta = MidGame.Launch(s => s.walletEntries.Add(new RawWalletEntry { id = "day2_gift", value = 1 }));
        WaitForMain();
        var gift = Day2();
        var gems = meta.Balance("gems");

        H.Click(H.Button(MetaScreens.Day2GiftButtonName));
        Assert.Equal(gems + 50, meta.Balance("gems"));
        Assert.False(gift.content!.SceneObject.ActiveSelf);
        var form = FindAny<UIFormClaimRewards>();
        H.RunUntil("the claim form shows", form.IsVisible);
        Assert.Equal(2, form.container!.Transform.ChildCount);

        // The widget has hidden its content, so the handler is called directly; gems must stay at
        // the amount after the first claim.
        gift.OnButtonDown();
        Assert.Equal(gems + 50, meta.Balance("gems"));
    }

    [Fact]
    public void Pressed_too_early_the_day_two_gift_only_shakes_and_a_press_during_the_shake_starts_it_again_from_its_end()
    {
        meta = MidGame.Launch();
        WaitForMain();
        var gift = Day2();
        var gems = meta.Balance("gems");
        // Taken before the first shake, this is the pose that later shakes are measured against.
        var rest = gift.animation!.Transform.LocalRotation;

        H.Click(H.Button(MetaScreens.Day2GiftButtonName));
        var first = gift.ShakeTween!;
        Assert.True(first.IsActive);
        H.Sim.Step();
        H.Sim.Step();
        Assert.NotEqual(rest, gift.animation.Transform.LocalRotation);

        // A press during a shake first completes the running tween and then starts a new one.
        // Starting from a half-turned pose could leave the gift tilted, which the final comparison
        // with rest would show.
        gift.OnButtonDown();
        Assert.True(first.IsComplete);
        Assert.NotSame(first, gift.ShakeTween);
        H.RunUntil("the shake ends", () => !gift.ShakeTween!.IsActive, 60);
        Assert.Equal(rest, gift.animation.Transform.LocalRotation);
        Assert.Equal(gems, meta.Balance("gems"));
    }

    [Fact]
    public void The_day_two_gift_refreshes_on_its_own_currency_s_recharge_only()
    {
        meta = MidGame.Launch();
        var gift = Day2();
        var day2 = meta.Currency("day2-gift");
        // The balance changes before any event is fired, so a refresh wrongly caused by the energy
        // event would show at once as the claimable look.
        meta.Wallet.SetCurrencyValue(day2, 1);

        meta.Bus.Fire(new CurrencyRecharge(new CurrencyValue(1, meta.Currency("energy"))));
        Assert.True(gift.unclaimableContainer!.SceneObject.ActiveSelf);

        meta.Bus.Fire(new CurrencyRecharge(new CurrencyValue(1, day2)));
        Assert.True(gift.claimableContainer!.SceneObject.ActiveSelf);
        Assert.False(gift.unclaimableContainer.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Makes a reward of n entries with no currency in them, which is enough for rules that only
    /// count entries.
    /// </summary>
    private static Reward Entries(int n)
    {
        var reward = new Reward();
        for (var i = 0; i < n; i++)
            reward.currencyValues.Add(new CurrencyValue(1, null!));
        return reward;
    }

    private UIDay2Gift Day2() => FindAny<UIDay2Gift>();

    private T FindAny<T>()
        where T : class => H.Runtime.Scenes.ActiveScene!.FindAll<T>(includeInactive: true).Single();

    /// <summary>
    /// Waits for the input blocker as well as the page, because a click made while it is enabled
    /// would not reach the buttons. The pattern also fails on a missing blocker, so the wait goes
    /// on until one exists and is off.
    /// </summary>
    private UIPageMain WaitForMain()
    {
        var main = H.Find<UIPageMain>();
        var form = H.Find<UIFormMeta>();
        H.RunUntil("the main page shows", () => form.GetActivePage() == main && main.IsVisible() && form.InputBlocker is { Enabled: false });
        return main;
    }

    private UIPageDailyLoginGifts OpenGiftsPage()
    {
        var main = WaitForMain();
        H.Click(H.Button(MetaScreens.OpenGiftsButtonName));
        var page = FindAny<UIPageDailyLoginGifts>();
        // Waiting for the main page to go as well means the change of pages is over before a test
        // reads the calendar.
        H.RunUntil("the gifts page shows", () => page.IsVisible() && !main.IsVisible());
        return page;
    }
}
