namespace _Wickerby.Scripts.Meta.Notifications;

/// <summary>The device's local notifications: schedule one, clear those on display, cancel every one.</summary>
public abstract class NotificationService
{
    public virtual void Schedule(Notification notification)
    {
    }

    public virtual void ClearAllDisplayedNotifications()
    {
    }

    public virtual void ClearAllNotifications()
    {
    }
}
