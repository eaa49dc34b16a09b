using _Wickerby.Data.Id;

namespace _Wickerby.Scripts.Meta.Notifications;

/// <summary>A local notification to post at a local time of the device, on one of the game's channels.</summary>
public sealed class Notification
{
    public string title = "";
    public string text = "";
    public DateTime fireTime;
    public AndroidNotificationChannelId channelId = null!;
}
