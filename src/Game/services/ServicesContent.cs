using Engine.Content;
using _Wickerby.Scripts.Services.Attribution;

namespace _Wickerby.Scripts.Services;

/// <summary>The content of the outside services: the attribution settings.</summary>
public static class ServicesContent
{
    public static void Register(ContentLoader loader)
    {
        loader.RegisterSingle<AttributionSettings>("settings/attribution.json");
    }
}
