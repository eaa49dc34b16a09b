using Engine.Content;

namespace _Wickerby.Scripts.KillSwitch.Data;

/// <summary>A sample kill-switch record and its JSON text, for the maker to paste into the remote configuration.</summary>
public sealed class KillSwitchConfigProvider : ContentAsset
{
    public KillSwitchConfig killSwitchConfig = new();

    public KillSwitchConfig KillSwitchConfig => killSwitchConfig;

    public string KillSwitchConfigJson => KillSwitchJson.Serialize(killSwitchConfig);
}
