namespace _Wickerby.Scripts.Meta.Notifications;

/// <summary>A local notification to post at a local time. Channels arrive with the device's notification service (PENDING: services).</summary>
public sealed class Notification
{
    public string title = "";
    public string text = "";
    public DateTime fireTime;
}
