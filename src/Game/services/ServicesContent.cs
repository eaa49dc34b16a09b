using _Wickerby.Scripts.Services.Ads;
using _Wickerby.Data.Id;
using _Wickerby.Scripts.Services.Attribution;
using _Wickerby.Scripts.Services.Notifications;
using Engine.Content;

namespace _Wickerby.Scripts.Services;

/// <summary>
/// The content of the outside services: the attribution settings, the advertising settings and the
/// notification channels, with the checks that span files (each error names the file and field to fix).
/// </summary>
public sealed class ServicesContent
{
    public const string AttributionFile = "settings/attribution.json";
    public const string AdsFile = "settings/ads.json";
    public const string ChannelsFile = "notification-channels/collection.json";

    private readonly ContentSet set;

    public ServicesContent(ContentSet set) => this.set = set;

    public AttributionSettings Attribution => set.Single<AttributionSettings>();

    public AdsSettings Ads => set.Single<AdsSettings>();

    public AndroidNotificationChannelsCollection NotificationChannels => set.Single<AndroidNotificationChannelsCollection>();

    public static void Register(ContentLoader loader)
    {
        loader.RegisterSingle<AttributionSettings>(AttributionFile);
        loader.RegisterSingle<AdsSettings>(AdsFile);
        loader.Register<AndroidNotificationChannelId>("ids/notification-channels", required: true);
        loader.Register<AndroidNotificationChannelSettings>("notification-channels/channels", required: true);
        loader.RegisterSingle<AndroidNotificationChannelsCollection>(ChannelsFile);
    }
}
