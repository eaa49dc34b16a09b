namespace _Wickerby.Scripts.Services.Notifications;

/// <summary>Everything the notification centre keeps between launches, stored as one JSON document.</summary>
public sealed class LocalNotificationState
{
    public List<LocalNotificationChannel> channels = new();
    public List<LocalNotification> scheduled = new();
    public List<LocalNotification> displayed = new();
    public int nextId = 1;
}
