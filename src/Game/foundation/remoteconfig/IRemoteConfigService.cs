namespace _Wickerby.Scripts.RemoteConfig;

public interface IRemoteConfigService
{
    /// <summary>Starts a fetch; its values become current when it completes, after this frame.</summary>
    void Init();

    /// <summary>The JSON text of the key in the current values; "{}" when the key has no value.</summary>
    string GetJson(string key);
}
