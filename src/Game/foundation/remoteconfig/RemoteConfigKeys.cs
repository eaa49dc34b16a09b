/*
 * Holds the key text that names a remote configuration value.
 */
namespace _Wickerby.Scripts.RemoteConfig;

public static class RemoteConfigKeys
{
    public const string KillSwitch = "killSwitch";
}
