using _Wickerby.Scripts.Meta.Data.Currency;
using _Wickerby.Scripts.Meta.DailyGifts;
using _Wickerby.Scripts.Meta.Managers;
using _Wickerby.Scripts.Meta.Notifications;
using Engine.Injection;
using Engine.Runtime;
using Signal;

namespace _Wickerby.Scripts.Services.Notifications;

/// <summary>
/// Keeps exactly one daily-gift reminder scheduled while the meta scene runs: at the scene's start, after a
/// gift is claimed and when the gift token recharges, every notification of the game is cleared and one
/// reminder posted. With no unclaimed gift, or a token already held, it is the 24-hour one; otherwise it is due
/// when the next token arrives (a currency that does not regenerate answers -1 s, so that reminder is due at once).
/// </summary>
public sealed class DailyLoginGiftNotificationManager : IInitializable, IDisposable
{
    public const string AdventuresTitle = "New Adventures Await!";
    public const string AdventuresText = "New challenges available!";
    public const string GiftTitle = "Daily Gift Available!";
    public const string GiftText = "New Daily Gift is ready to be claimed!";

    private readonly CurrencyBindings _currencyBindings;
    private readonly IWalletService _tickableWalletManager;
    private readonly SignalBus _signalBus;
    private readonly NotificationService _notificationService;
    private readonly DailyLoginGiftManager _dailyLoginGiftManager;
    private readonly IClock _clock;

    public DailyLoginGiftNotificationManager(
        CurrencyBindings currencyBindings,
        IWalletService tickableWalletManager,
        SignalBus signalBus,
        NotificationService notificationService,
        DailyLoginGiftManager dailyLoginGiftManager,
        Engine.Runtime.Runtime runtime)
    {
        _currencyBindings = currencyBindings;
        _tickableWalletManager = tickableWalletManager;
        _signalBus = signalBus;
        _notificationService = notificationService;
        _dailyLoginGiftManager = dailyLoginGiftManager;
        _clock = runtime.Clock;
        _signalBus.Subscribe<DailyLoginGiftClaimed>(OnDailyLoginGiftClaimed);
        _signalBus.Subscribe<CurrencyRecharge>(OnCurrencyRecharged);
    }

    public void Initialize() => RescheduleNotification();

    public void Dispose()
    {
        _signalBus.Unsubscribe<DailyLoginGiftClaimed>(OnDailyLoginGiftClaimed);
        _signalBus.Unsubscribe<CurrencyRecharge>(OnCurrencyRecharged);
    }

    public void OnDailyLoginGiftClaimed(DailyLoginGiftClaimed signal) => RescheduleNotification();

    public void OnCurrencyRecharged(CurrencyRecharge signal)
    {
        if (_currencyBindings.IsDailyLoginGiftToken(signal.RechargeValue.currencyId))
            RescheduleNotification();
    }

    public bool HasUnclaimedDailyLoginGifts() => _dailyLoginGiftManager.HasUnclaimedReward();

    public bool HasDailyLoginGiftToken() => _tickableWalletManager.GetCurrencyBalance(_currencyBindings.DailyLoginGiftToken) > 0;

    public float GetSecondsLeftForClaimToken() => _tickableWalletManager.GetSecondsUntilNextRegenTick(_currencyBindings.DailyLoginGiftToken);

    public void RescheduleNotification()
    {
        _notificationService.ClearAllNotifications();
        var now = _clock.Now;
        if (!HasUnclaimedDailyLoginGifts() || HasDailyLoginGiftToken())
            ScheduleNotification(AdventuresTitle, AdventuresText, now.AddHours(24));
        else
            ScheduleNotification(GiftTitle, GiftText, now.AddSeconds(GetSecondsLeftForClaimToken()));
    }

    public void ScheduleNotification(string title, string text, DateTime scheduledTime) =>
        _notificationService.Schedule(new Notification
        {
            title = title,
            text = text,
            fireTime = scheduledTime,
            channelId = _notificationService.Settings.channels.channelBindings.Day2GiftChannel,
        });
}
