namespace _Wickerby.Scripts.Services.Attribution;

/// <summary>The install-attribution service: initialise with the account's key, the app id and a receiver; start; its own log.</summary>
public interface IAttributionClient
{
    void Initialize(string devKey, string appId, IConversionDataListener receiver);

    void Start();

    /// <summary>Writes to the service's own log.</summary>
    void Log(string text);

    /// <summary>Parses a callback's payload (a JSON object) into a dictionary; null when it does not parse.</summary>
    Dictionary<string, object?>? ParseConversionData(string payload);
}
