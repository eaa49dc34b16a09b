/*
 * Passes the game's notification calls on to LocalNotificationCentre, which stores, delivers and
 * cancels them; no notification state is held here. Construction registers the configured channels
 * before Schedule can be called, so a notification posted on one of them finds its channel id
 * known to the centre.
 */
using _Wickerby.Scripts.Meta.Notifications;

namespace _Wickerby.Scripts.Services.Notifications;

/// <summary>
/// Local notifications on the device's notification centre: made when first needed, it initialises the centre
/// and registers every configured channel in the collection's order (id = the channel id's short id).
/// </summary>
public sealed class AndroidNotificationService : NotificationService
{
    private readonly LocalNotificationCentre _centre;

    public AndroidNotificationService(NotifcationServiceSettings settings, LocalNotificationCentre centre)
        : base(settings)
    {
        _centre = centre;
        _centre.Initialize();
        RegisterChannels();
    }

    /// <summary>
    /// Can be run again: the centre replaces a channel that has the same id instead of adding a
    /// second one.
    /// </summary>
    public void RegisterChannels()
    {
        foreach (var channel in Settings.channels.Items)
            RegisterChannel(channel);
    }

    /// <summary>
    /// Enums cross as plain numbers, so importance High arrives as 4 and visibility Secret as -1. A
    /// stored pattern is passed only when marked custom; otherwise null goes through.
    /// </summary>
    public void RegisterChannel(AndroidNotificationChannelSettings channelSettings) =>
        _centre.RegisterChannel(new LocalNotificationChannel
        {
            id = channelSettings.Id.ShortId,
            name = channelSettings.ChannelName,
            description = channelSettings.Description,
            importance = AndroidNotificationChannelSettings.Convert(channelSettings.Importance),
            canBypassDoNotDisturb = channelSettings.CanBypassDoNotDisturb,
            canShowBadge = channelSettings.CanShowBadge,
            enableLights = channelSettings.EnableLights,
            enableVibration = channelSettings.EnableVibration,
            vibrationPattern = channelSettings.HasCustomVibrationPattern ? channelSettings.VibrationPattern : null,
            lockScreenVisibility = AndroidNotificationChannelSettings.Convert(channelSettings.LockScreenVisibility),
        });

    /// <summary>
    /// The id returned by Post is dropped, so reminders are withdrawn together through the clear
    /// methods, not singly.
    /// </summary>
    public override void Schedule(Notification notification) =>
        _centre.Post(notification.title, notification.text, notification.fireTime, notification.channelId.ShortId);

    public override void ClearAllDisplayedNotifications() => _centre.CancelAllDisplayed();

    /// <summary>
    /// Also drops reminders still waiting for their fire time.
    /// </summary>
    public override void ClearAllNotifications() => _centre.CancelAll();
}
