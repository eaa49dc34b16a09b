namespace _Wickerby.Scripts.Services.Notifications;

/// <summary>A posted notification as the centre keeps it: scheduled until its fire time, then displayed.</summary>
public sealed class LocalNotification
{
    public int id;
    public string title = "";
    public string text = "";

    /// <summary>Local time of the device.</summary>
    public DateTime fireTime;

    public string channelId = "";
}
