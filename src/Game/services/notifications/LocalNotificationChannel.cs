namespace _Wickerby.Scripts.Services.Notifications;

/// <summary>A channel as registered with the notification centre (and stored with it); enum values as the phone's numbers.</summary>
public sealed class LocalNotificationChannel
{
    public string id = "";
    public string name = "";
    public string description = "";
    public int importance;
    public bool canBypassDoNotDisturb;
    public bool canShowBadge;
    public bool enableLights;
    public bool enableVibration;

    /// <summary>Null when the channel has no custom pattern: the phone's own is used.</summary>
    public long[]? vibrationPattern;

    public int lockScreenVisibility;
}
