/*
 * Ties a use to the channel that serves it: DailyLoginGiftNotificationManager reads
 * Day2GiftChannel for the channel id of every reminder.
 */
using _Wickerby.Data.Id;

namespace _Wickerby.Scripts.Services.Notifications;

public sealed partial class AndroidNotificationChannelsCollection
{
    public sealed class ChannelBindings
    {
        /// <summary>The channel of the daily-gift reminders.</summary>
        public AndroidNotificationChannelId day2GiftChannel = null!;

        public AndroidNotificationChannelId Day2GiftChannel => day2GiftChannel;
    }
}
