/*
 * Covers the daily-gift reminder from its scheduling at the meta scene's start to its delivery and
 * on-screen notice. The reminder manager lives in the meta scene's container, while the
 * notification centre belongs to boot and outlasts a scene reload. Time moves only when a test
 * advances the harness clock, and a due reminder is delivered on a later step, so tests advance
 * first and then step. The restart test launches the harness a second time to show that the
 * schedule is read back from the store.
 */
using _Wickerby.Data.Id;
using _Wickerby.Scripts.Boot;
using _Wickerby.Scripts.Meta.Data.Currency;
using _Wickerby.Scripts.Services.Notifications;
using Game.Tests.meta;
using Game.Tests.Support;
using Game.UI.Services;
using Signal;

namespace Game.Tests.Services.Notifications;

/// <summary>The daily-gift reminder in the meta scene, on the notification centre and the harness's fixed clock.</summary>
public sealed class DailyGiftReminderTests : IDisposable
{
    private readonly MetaScene meta = new();

    public void Dispose() => meta.Dispose();

    private GameHarness H => meta.Harness;

    /// <summary>
    /// Resolved on each use, so after a relaunch it gives the new centre and not the one from
    /// before.
    /// </summary>
    private LocalNotificationCentre Centre => H.Boot<LocalNotificationCentre>();

    private DailyLoginGiftNotificationManager Reminders => meta.Container.Resolve<DailyLoginGiftNotificationManager>();

    private CurrencyId Token => H.Game.Content.CurrencyBindings.DailyLoginGiftToken;

    /// <summary>
    /// Only an unclaimed gift with no token in hand gives the gift reminder. Holding a token or
    /// having claimed all gifts leads to the adventures text instead.
    /// </summary>
    [Theory]
    [InlineData(false, 0, DailyLoginGiftNotificationManager.GiftTitle)]
    [InlineData(false, 1, DailyLoginGiftNotificationManager.AdventuresTitle)]
    [InlineData(true, 0, DailyLoginGiftNotificationManager.AdventuresTitle)]
    [InlineData(true, 1, DailyLoginGiftNotificationManager.AdventuresTitle)]
    public void A_reschedule_leaves_one_reminder_for_the_next_token_or_for_tomorrow(bool allGiftsClaimed, int tokens, string title)
    {
        meta.Launch();
        if (allGiftsClaimed)
        {
            foreach (var gift in meta.Gifts().GetDailyLoginRewards().rewards)
                meta.Rewards().MarkRewardAsClaimed(gift.RewardId);
        }

        meta.Wallet.SetCurrencyValue(Token, tokens);
        // Taken just before the reschedule. The clock is fixed, so the fire time can be compared
        // exactly.
        var now = H.Clock.Now;
        Reminders.RescheduleNotification();

        // The launch has already scheduled a reminder, so finding a single one shows that the
        // reschedule replaced it.
        var reminder = Assert.Single(Centre.Scheduled);
        Assert.Equal(title, reminder.title);
        Assert.Equal(title == DailyLoginGiftNotificationManager.GiftTitle ? DailyLoginGiftNotificationManager.GiftText : DailyLoginGiftNotificationManager.AdventuresText, reminder.text);
        // The gift reminder fires when the next token regenerates. The other fires 24 hours from
        // now, whatever the token's timer says.
        var expected = title == DailyLoginGiftNotificationManager.GiftTitle
            ? now.AddSeconds(meta.Wallet.GetSecondsUntilNextRegenTick(Token))
            : now.AddHours(24);
        Assert.Equal(expected, reminder.fireTime);
        Assert.Equal("daily_gifts", reminder.channelId);
        Assert.Empty(Centre.Displayed);
    }

    [Fact]
    public void Two_meta_scene_starts_leave_one_reminder_and_a_recharge_of_another_currency_leaves_it_alone()
    {
        meta.Launch();
        var first = Assert.Single(Centre.Scheduled);
        H.Runtime.Scenes.LoadSceneNow(SceneNames.Meta);
        H.Step();
        var second = Assert.Single(Centre.Scheduled);
        // A new id means that the second start cancelled the old reminder and scheduled another,
        // rather than keeping the first.
        Assert.NotEqual(first.id, second.id);

        meta.Bus.Fire(new CurrencyRecharge(new CurrencyValue(1, meta.Currency("energy"))));
        // The same object is still there, so the energy recharge caused no reschedule. The token's
        // recharge below must give a new id.
        Assert.Same(second, Assert.Single(Centre.Scheduled));

        meta.Bus.Fire(new CurrencyRecharge(new CurrencyValue(1, Token)));
        Assert.NotEqual(second.id, Assert.Single(Centre.Scheduled).id);

        meta.Bus.Fire(new DailyLoginGiftClaimed());
        Assert.Single(Centre.Scheduled);
    }

    [Fact]
    public void A_reminder_scheduled_at_the_meta_start_is_delivered_when_the_clock_reaches_it_and_shows_as_a_notice()
    {
        meta.Launch();
        var reminder = Assert.Single(Centre.Scheduled);
        var notice = H.Boot<UINotificationNotice>();
        // Stops one second short of the fire time, to show that a step alone doesn't deliver a
        // reminder early.
        H.Clock.Advance(reminder.fireTime - H.Clock.Now - TimeSpan.FromSeconds(1));
        H.Step();
        Assert.Single(Centre.Scheduled);
        Assert.Null(notice.ShownTitle);

        H.Clock.Advance(TimeSpan.FromSeconds(1));
        H.Step();
        // Two steps leave one frame for the delivery and one for the notice, whichever of them is
        // updated first.
        H.Step();
        Assert.Empty(Centre.Scheduled);
        Assert.Equal(reminder.id, Assert.Single(Centre.Displayed).id);
        Assert.Equal((reminder.title, reminder.text), (notice.ShownTitle, notice.ShownText));

        // 240 steps are long enough for the notice to take itself down.
        H.Sim.Step(60 * 4);
        Assert.Null(notice.ShownTitle);
    }

    [Fact]
    public void A_restart_keeps_the_schedule_and_delivers_what_fell_due_while_the_program_was_closed()
    {
        meta.Launch();
        var reminder = Assert.Single(Centre.Scheduled);
        Assert.Equal(LocalNotificationCentre.StoreKey, H.MemoryStore.Saved.Keys.Single(k => k == LocalNotificationCentre.StoreKey));

        // 30 hours takes the clock past the fire time while nothing is stepped, as if the program
        // were closed.
        H.Clock.Advance(TimeSpan.FromHours(30));
        var delivered = new List<string>();
        H.Launch();
        // The handler is added after the launch but before the first step. Delivery happens on a
        // step, so the overdue reminder can't be missed. The unchanged id below shows it came from
        // the store and was not scheduled anew.
        Centre.onDelivered += n => delivered.Add(n.title);
        Assert.Equal(reminder.id, Assert.Single(Centre.Scheduled).id);
        H.Step();
        H.Step();

        Assert.Equal([reminder.title], delivered);
        Assert.Equal(reminder.title, H.Boot<UINotificationNotice>().ShownTitle);
    }
}
