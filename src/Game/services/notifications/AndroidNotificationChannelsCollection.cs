using _Wickerby.Data.Id;
using _Wickerby.Scripts.Utils;

namespace _Wickerby.Scripts.Services.Notifications;

/// <summary>The game's notification channels, registered with the phone in this order, and which channel serves what.</summary>
public sealed partial class AndroidNotificationChannelsCollection : BoilerPlatedDataCollection<AndroidNotificationChannelId, AndroidNotificationChannelSettings>
{
    public ChannelBindings channelBindings = new();
}
