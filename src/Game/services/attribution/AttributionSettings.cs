using Engine.Content;

namespace _Wickerby.Scripts.Services.Attribution;

/// <summary>
/// Settings of the install-attribution service. The developer key is a secret: it is never shipped,
/// so the key here is empty unless an operator sets it.
/// </summary>
public sealed class AttributionSettings : ContentAsset
{
    public string devKey = "";
    public string appId = "";
}
