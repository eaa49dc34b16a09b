using Engine.Runtime;

namespace _Wickerby.Scripts.Services.Attribution;

/// <summary>
/// Starts install attribution at start-up and hands its conversion-data callbacks to the service's own log;
/// no data reaches the game. Without a developer key attribution stays off and says so. The key is a secret:
/// it is never logged.
/// </summary>
public sealed class AttributionManager : Component, IConversionDataListener
{
    public const string OffLine = "Attribution is off: no developer key is set.";
    public const string InitialisedLine = "Attribution service initialised.";

    private AttributionSettings settings = new();
    private IAttributionClient? client;

    public bool IsRunning { get; private set; }

    /// <summary>The account's developer key (a setting, empty unless an operator sets it).</summary>
    public string AttributionDevKey => settings.devKey;

    /// <summary>The app's package identifier, passed to the service as the app id.</summary>
    public string AppleAppId => settings.appId;

    public void Construct(AttributionSettings settings, IAttributionClient client)
    {
        this.settings = settings;
        this.client = client;
    }

    public void Init()
    {
        if (string.IsNullOrEmpty(AttributionDevKey) || client is null)
        {
            Runtime.Log.Info(OffLine);
            return;
        }

        client.Initialize(AttributionDevKey, AppleAppId, this);
        client.Start();
        IsRunning = true;
        Runtime.Log.Debug(InitialisedLine);
    }

    public void OnConversionDataReceived(string conversionData) => Received(nameof(OnConversionDataReceived), conversionData);

    public void OnConversionDataFailed(string error) => client?.Log($"{nameof(OnConversionDataFailed)}: {error}");

    public void OnAppOpenAttributionReceived(string attributionData) => Received(nameof(OnAppOpenAttributionReceived), attributionData);

    public void OnAppOpenAttributionFailed(string error) => client?.Log($"{nameof(OnAppOpenAttributionFailed)}: {error}");

    // The data is parsed as the service would and then let go: the game uses none of it.
    private void Received(string callback, string payload)
    {
        if (client is null)
            return;
        client.Log($"{callback}: {payload}");
        if (client.ParseConversionData(payload) is null)
            Runtime.Log.Warning($"Attribution data of {callback} is not a JSON object; it was ignored.");
    }
}
