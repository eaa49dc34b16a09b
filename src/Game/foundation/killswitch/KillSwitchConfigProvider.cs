using Engine.Content;
using Engine.Runtime;

namespace _Wickerby.Scripts.KillSwitch.Data;

/// <summary>
/// A sample kill-switch record and its JSON text, for the maker to paste into the remote configuration. Its
/// button address is empty (the button quits) or an http or https address with a host, the only kind the
/// page opens.
/// </summary>
public sealed class KillSwitchConfigProvider : ContentAsset, IContentValidator
{
    public KillSwitchConfig killSwitchConfig = new();

    public KillSwitchConfig KillSwitchConfig => killSwitchConfig;

    public string KillSwitchConfigJson => KillSwitchJson.Serialize(killSwitchConfig);

    public void Validate(ContentValidation validation)
    {
        var url = killSwitchConfig.buttonUrl;
        if (!string.IsNullOrEmpty(url) && !UrlGuard.TryGetWebUrl(url, out _))
            validation.Error("killSwitchConfig.buttonUrl", $"expected an http or https address with a host, or an empty text, found \"{url}\"");
    }
}
