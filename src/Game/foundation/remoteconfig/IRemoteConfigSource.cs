namespace _Wickerby.Scripts.RemoteConfig;

/// <summary>The far end of remote configuration: the text of all values, or null when nothing could be fetched.</summary>
public interface IRemoteConfigSource
{
    string? Fetch(RemoteConfigClient.UserAttributes user, RemoteConfigClient.AppAttributes app);
}
