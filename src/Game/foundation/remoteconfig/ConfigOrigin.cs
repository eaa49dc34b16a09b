namespace _Wickerby.Scripts.RemoteConfig;

/// <summary>Where the values of a completed fetch came from.</summary>
public enum ConfigOrigin
{
    Default,
    Cached,
    Remote,
}
