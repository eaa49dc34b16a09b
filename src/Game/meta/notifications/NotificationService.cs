namespace _Wickerby.Scripts.Meta.Notifications;

/// <summary>The device's local notifications: schedule one, clear those on display, cancel every one.</summary>
public abstract partial class NotificationService
{
    private readonly NotifcationServiceSettings? _settings;

    protected NotificationService()
    {
    }

    protected NotificationService(NotifcationServiceSettings settings) => _settings = settings;

    /// <summary>The channels this service posts on; a service made without settings has none to give.</summary>
    public NotifcationServiceSettings Settings =>
        _settings ?? throw new InvalidOperationException($"{GetType().Name} was made without notification settings.");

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
