/*
 * Turns each notification call into one debug line, with nothing stored, delivered or cancelled;
 * the settings only go to the base class.
 */
using _Wickerby.Scripts.Meta.Notifications;
using Engine.Diagnostics;

namespace _Wickerby.Scripts.Services.Notifications;

/// <summary>A notification service that only writes what it was asked as debug lines (bound nowhere).</summary>
public sealed class DefaultNotificationService : NotificationService
{
    private readonly Log _log;

    public DefaultNotificationService(NotifcationServiceSettings settings, Log log)
        : base(settings) => _log = log;

    /// <summary>
    /// Only the title is logged; text, fire time and channel are ignored, so a past time is treated
    /// like a future one.
    /// </summary>
    public override void Schedule(Notification notification) => _log.Debug("Default notication Service handles: " + notification.title);

    public override void ClearAllDisplayedNotifications() => _log.Debug("Default notification: clear all Displayed notifications");

    public override void ClearAllNotifications() => _log.Debug("Default notification: clear all notifications");
}
