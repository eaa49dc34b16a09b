/*
 * Tests the notification centre and the two services in front of it. The Android service registers
 * its channels with a LocalNotificationCentre and passes schedule and clear calls on to it, while
 * the default service only writes log lines. The centre keeps scheduled and displayed
 * notifications apart, moves due ones across when it is ticked, and saves its schedule in the
 * world's store. Settings and Channel build the small configurations the tests share.
 */
using _Wickerby.Data.Id;
using _Wickerby.Scripts.Meta.DailyGifts;
using _Wickerby.Scripts.Meta.Notifications;
using _Wickerby.Scripts.Meta.Rewards;
using _Wickerby.Scripts.Services.Notifications;
using Engine.Diagnostics;
using Game.Tests.meta;
using Game.Tests.Support;

namespace Game.Tests.Services.Notifications;

public class NotificationCentreTests
{
    /// <summary>
    /// Name and text come from the short id, so "a" gives "a name" and "a text". Importance and
    /// visibility are set away from the defaults, so that a value which isn't passed on shows up.
    /// </summary>
    private static AndroidNotificationChannelSettings Channel(string shortId, bool custom, long[]? pattern) => new()
    {
        id = new AndroidNotificationChannelId { shortId = shortId },
        channelChannelName = shortId + " name",
        description = shortId + " text",
        hasCustomVibrationPattern = custom,
        vibrationPattern = pattern,
        importance = AndroidNotifcationImportance.High,
        lockScreenVisibility = AndroidLockScreenVisibility.Secret,
    };

    /// <summary>
    /// The day-two gift is bound to the first channel, so at least one channel must be given.
    /// </summary>
    private static NotificationService.NotifcationServiceSettings Settings(params AndroidNotificationChannelSettings[] channels)
    {
        var collection = new AndroidNotificationChannelsCollection { items = [.. channels] };
        collection.channelBindings.day2GiftChannel = channels[0].Id;
        return new NotificationService.NotifcationServiceSettings { channels = collection };
    }

    [Fact]
    public void A_new_channel_asset_has_the_phone_defaults()
    {
        var channel = new AndroidNotificationChannelSettings();
        Assert.Equal(
            (AndroidNotifcationImportance.Default, AndroidLockScreenVisibility.Public, true, true, false, false, false),
            (channel.Importance, channel.LockScreenVisibility, channel.EnableLights, channel.EnableVibration, channel.CanShowBadge, channel.CanBypassDoNotDisturb, channel.HasCustomVibrationPattern));
    }

    [Fact]
    public void Channels_are_registered_in_collection_order_with_a_pattern_only_when_custom_and_the_phone_numbers_unchanged()
    {
        var world = new TestWorld();
        var centre = new LocalNotificationCentre(world.Runtime);
        // Constructing the service is enough to register the channels, so the result is discarded.
        // "b" comes before "a" so that sorting by id would be noticed.
        _ = new AndroidNotificationService(Settings(Channel("b", false, [1, 2]), Channel("a", true, [100, 200, 300])), centre);

        Assert.True(centre.IsInitialized);
        Assert.Equal(["b", "a"], centre.Channels.Select(c => c.id));
        // Channel "b" does have a pattern, [1, 2], but its custom flag is off, so none is passed
        // on.
        Assert.Null(centre.Channels[0].vibrationPattern);
        Assert.Equal([100L, 200L, 300L], centre.Channels[1].vibrationPattern!);
        // High must arrive as 4 and Secret as -1: the enum values are handed over as plain numbers
        // and must not be renumbered.
        Assert.Equal((4, -1, "a name", "a text"), (centre.Channels[1].importance, centre.Channels[1].lockScreenVisibility, centre.Channels[1].name, centre.Channels[1].description));
    }

    [Fact]
    public void A_due_notification_moves_to_the_displayed_ones_on_the_next_frame_and_cancelling_clears_as_asked()
    {
        var world = new TestWorld();
        var centre = new LocalNotificationCentre(world.Runtime);
        // The centre is ticked by the runtime only once it has been added, so without this line
        // the steps below would deliver nothing.
        world.Runtime.AddTickable(centre);
        var service = new AndroidNotificationService(Settings(Channel("gifts", false, null)), centre);
        var channel = service.Settings.channels.channelBindings.Day2GiftChannel;
        service.Schedule(new Notification { title = "soon", text = "t", fireTime = world.Clock.Now.AddSeconds(10), channelId = channel });
        service.Schedule(new Notification { title = "later", text = "t", fireTime = world.Clock.Now.AddHours(1), channelId = channel });
        service.Schedule(new Notification { title = "past", text = "t", fireTime = world.Clock.Now.AddSeconds(-1), channelId = channel });

        // The clock hasn't moved, so only the notification dated one second back is due.
        world.Sim.Step();
        Assert.Equal(["past"], centre.Displayed.Select(n => n.title));
        // Exactly 10 s brings the clock level with the fire time of "soon", so a notification is
        // due at its time and not only after it.
        world.Clock.Advance(TimeSpan.FromSeconds(10));
        world.Sim.Step();
        Assert.Equal(["past", "soon"], centre.Displayed.Select(n => n.title));
        Assert.Equal(["later"], centre.Scheduled.Select(n => n.title));

        // The first call clears what is displayed and leaves the schedule. The second empties the
        // schedule too.
        service.ClearAllDisplayedNotifications();
        Assert.Empty(centre.Displayed);
        Assert.Single(centre.Scheduled);
        service.ClearAllNotifications();
        Assert.Empty(centre.Scheduled);
    }

    [Fact]
    public void An_unreadable_store_is_kept_aside_with_an_error_and_the_centre_starts_empty()
    {
        var world = new TestWorld();
        // The bad text must be in place first, because the centre reads its store as it is
        // constructed.
        world.Store.SetString(LocalNotificationCentre.StoreKey, "{ not json");
        var centre = new LocalNotificationCentre(world.Runtime);

        Assert.Empty(centre.Scheduled);
        Assert.Contains(world.Runtime.Log.Lines, l => l.Level == LogLevel.Error && l.Text.Contains(LocalNotificationCentre.UnreadableKey, StringComparison.Ordinal));
        // Posting saves a new schedule over the unreadable one. The old text must survive under
        // its own key, and a second centre on the same world must be able to read the new
        // schedule.
        centre.Post("after", "t", world.Clock.Now.AddHours(1), "gifts");
        Assert.Equal("{ not json", world.Store.GetString(LocalNotificationCentre.UnreadableKey));
        Assert.Single(new LocalNotificationCentre(world.Runtime).Scheduled);
    }

    [Fact]
    public void A_failed_save_of_the_schedule_shows_in_the_stores_result()
    {
        var world = new TestWorld();
        // The hook returns a problem text for a key whose save should fail, and null for one that
        // should succeed.
        world.Store.SaveProblemFor = key => key == LocalNotificationCentre.StoreKey ? "disk full" : null;
        var centre = new LocalNotificationCentre(world.Runtime);
        centre.Post("r", "t", world.Clock.Now.AddHours(1), "gifts");

        Assert.False(world.Store.LastSave.Succeeded);
        Assert.Equal("disk full", world.Store.LastSave.Failed[LocalNotificationCentre.StoreKey]);
        // The failed save doesn't undo the post: the reminder stays scheduled in memory.
        Assert.Single(centre.Scheduled);
    }

    [Fact]
    public void The_day_two_claim_clears_the_displayed_notifications_and_keeps_the_schedule()
    {
        // Wallet and rewards come from the fixture, and the centre from a separate world. The
        // notification service passed to Day2GiftManager is the only link between them.
        var f = new MetaFixture();
        var world = new TestWorld();
        var centre = new LocalNotificationCentre(world.Runtime);
        var service = new AndroidNotificationService(Settings(Channel("gifts", false, null)), centre);
        centre.Post("shown", "t", world.Clock.Now.AddSeconds(-5), "gifts");
        centre.Post("pending", "t", world.Clock.Now.AddHours(5), "gifts");
        // Ticked by hand, as this centre was not added to the runtime. The post dated five seconds
        // back becomes displayed, and the other stays scheduled.
        centre.Tick();
        Assert.Single(centre.Displayed);
        // Gems are the currency named in the gift's settings below, so the balance has to be there
        // before the claim.
        f.SetBalance(f.Gems, 1);
        var reward = new Reward { rewardId = new RewardId { shortId = "day2", name = "day2" }, currencyValues = [new _Wickerby.Scripts.Meta.Data.Currency.CurrencyValue(50, f.Coins)] };
        var day2 = new Day2GiftManager(f.PlayerData, f.Wallet, f.Rewards, service, new Day2GiftSettings { currencyId = f.Gems, reward = reward });

        day2.ClaimReward();

        Assert.Empty(centre.Displayed);
        Assert.Equal(["pending"], centre.Scheduled.Select(n => n.title));
    }

    [Fact]
    public void The_default_service_only_writes_its_three_lines()
    {
        var log = new Log();
        var service = new DefaultNotificationService(Settings(Channel("gifts", false, null)), log);
        service.Schedule(new Notification { title = "Hello" });
        service.ClearAllDisplayedNotifications();
        service.ClearAllNotifications();
        // The texts are compared exactly, spelling included, so a change of wording in the service
        // must be made here as well.
        Assert.Equal(
            ["Default notication Service handles: Hello", "Default notification: clear all Displayed notifications", "Default notification: clear all notifications"],
            log.Lines.Select(l => l.Text));
    }
}
