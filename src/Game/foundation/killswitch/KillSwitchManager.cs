using _Wickerby.Scripts.KillSwitch.Data;
using _Wickerby.Scripts.RemoteConfig;
using Engine.Diagnostics;
using Engine.Runtime;

namespace _Wickerby.Scripts.KillSwitch;

/// <summary>
/// Reads the "killSwitch" value once, right after the fetch was requested, and says whether it switches
/// off this version. A value that is not a JSON object of the right form counts as no kill switch.
/// </summary>
public sealed class KillSwitchManager
{
    private readonly IRemoteConfigService _remoteConfigService;
    private readonly AppInfo app;
    private readonly Log log;
    private KillSwitchConfig? _killSwitchConfig;

    public KillSwitchManager(IRemoteConfigService remoteConfigService, AppInfo app, Log log)
    {
        _remoteConfigService = remoteConfigService;
        this.app = app;
        this.log = log;
    }

    public KillSwitchConfig? KillSwitchConfig => _killSwitchConfig;

    public void Init() => _killSwitchConfig = ParseConfig();

    public string GetJsonString() => _remoteConfigService.GetJson(RemoteConfigKeys.KillSwitch);

    public KillSwitchConfig? ParseConfig()
    {
        var json = GetJsonString();
        if (string.IsNullOrEmpty(json))
            return null;
        var config = KillSwitchJson.TryParse(json, out var error);
        if (config is null)
            log.Warning($"Ignoring the kill switch value: {error}");
        return config;
    }

    public bool HasKillSwitch()
    {
        var versions = _killSwitchConfig?.activeForVersions;
        if (versions is null || versions.Count == 0)
            return false;
        foreach (var version in versions)
        {
            if (string.Equals(version, app.Version, StringComparison.Ordinal))
                return true;
        }

        return false;
    }
}
