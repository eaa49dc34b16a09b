using Engine.Content;

namespace _Wickerby.Scripts.Core;

/// <summary>The worlds a developer can pick from (content/launch/worlds.json).</summary>
public sealed class WorldSettingsProviderCollection : ContentAsset
{
    public WorldSettingsProvider[] worldSettings = [];
}
