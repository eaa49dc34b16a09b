using _Wickerby.Scripts.Services.Notifications;

namespace _Wickerby.Scripts.Meta.Notifications;

public abstract partial class NotificationService
{
    /// <summary>What the notification service is configured with: the game's channels.</summary>
    public sealed class NotifcationServiceSettings
    {
        public AndroidNotificationChannelsCollection channels = null!;
    }
}
