using System.Text.Json;
using Engine.Diagnostics;

namespace _Wickerby.Scripts.Services.Attribution;

/// <summary>
/// The desktop's attribution client: it records its initialisation and start in the game's log and never
/// reaches a network, so no conversion data ever arrives. The developer key is kept, never written anywhere.
/// </summary>
public sealed class LocalAttributionClient : IAttributionClient
{
    public const string LogPrefix = "Attribution: ";

    private readonly Log _log;
    private string _devKey = "";

    public LocalAttributionClient(Log log) => _log = log;

    public bool IsInitialized { get; private set; }

    public bool IsStarted { get; private set; }

    public bool HasDevKey => _devKey.Length > 0;

    public string AppId { get; private set; } = "";

    public IConversionDataListener? Receiver { get; private set; }

    public void Initialize(string devKey, string appId, IConversionDataListener receiver)
    {
        _devKey = devKey;
        AppId = appId;
        Receiver = receiver;
        IsInitialized = true;
        Log($"initialised for {appId}");
    }

    public void Start()
    {
        IsStarted = true;
        Log("started (local: nothing is sent)");
    }

    public void Log(string text) => _log.Debug(LogPrefix + text);

    public Dictionary<string, object?>? ParseConversionData(string payload)
    {
        try
        {
            return JsonSerializer.Deserialize<Dictionary<string, object?>>(payload);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
