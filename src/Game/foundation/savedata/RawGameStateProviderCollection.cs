using Engine.Content;

namespace _Wickerby.Scripts.Meta.Data;

/// <summary>The developer presets, in authored order.</summary>
public sealed class RawGameStateProviderCollection : ContentAsset
{
    public RawGameStateProvider[] rawGameStateProviders = [];
}
