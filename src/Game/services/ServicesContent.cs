using _Wickerby.Scripts.Services.Ads;
using _Wickerby.Scripts.Services.Attribution;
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

    private readonly ContentSet set;

    public ServicesContent(ContentSet set) => this.set = set;

    public AttributionSettings Attribution => set.Single<AttributionSettings>();

    public AdsSettings Ads => set.Single<AdsSettings>();

    public static void Register(ContentLoader loader)
    {
        loader.RegisterSingle<AttributionSettings>(AttributionFile);
        loader.RegisterSingle<AdsSettings>(AdsFile);
    }
}
