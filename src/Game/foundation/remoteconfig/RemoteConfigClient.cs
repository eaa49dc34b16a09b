using System.Collections;
using System.Text.Json;
using _Wickerby.Scripts.Boot;
using Engine.Diagnostics;
using Engine.Storage;

namespace _Wickerby.Scripts.RemoteConfig;

/// <summary>
/// Remote configuration with the last fetched values cached in the preference store. Until a fetch
/// completes (one frame after <see cref="Init"/> at the earliest) the current values are those cached by
/// an earlier launch, so a newly published value takes effect from the next launch.
/// </summary>
public sealed class RemoteConfigClient : IRemoteConfigService
{
    public const string CacheKey = "ostrand.v1.remoteconfig";

    private readonly IRemoteConfigSource source;
    private readonly IPreferenceStore preferences;
    private readonly IRoutineRunner routineRunner;
    private readonly Log log;
    private readonly bool hadCachedValues;
    private Dictionary<string, string> values;

    public RemoteConfigClient(IRemoteConfigSource source, IPreferenceStore preferences, IRoutineRunner routineRunner, Log log)
    {
        this.source = source;
        this.preferences = preferences;
        this.routineRunner = routineRunner;
        this.log = log;
        var cached = ParseValues(preferences.GetString(CacheKey));
        hadCachedValues = cached is not null;
        values = cached ?? new Dictionary<string, string>();
    }

    public event Action<ConfigOrigin>? FetchCompleted;

    /// <summary>What a fetch says about the player: nothing.</summary>
    public readonly record struct UserAttributes;

    /// <summary>What a fetch says about the program: nothing.</summary>
    public readonly record struct AppAttributes;

    public void Init()
    {
        FetchCompleted += OnFetchCompleted;
        routineRunner.Run(CoFetch());
    }

    public string GetJson(string key) => values.TryGetValue(key, out var json) ? json : "{}";

    private IEnumerator CoFetch()
    {
        yield return null;
        var text = source.Fetch(new UserAttributes(), new AppAttributes());
        var fetched = text is null ? null : ParseValues(text);
        if (text is not null && fetched is null)
            log.Warning("Remote settings could not be read; keeping the values already held.");

        ConfigOrigin origin;
        if (fetched is not null)
        {
            values = fetched;
            preferences.SetString(CacheKey, text!);
            preferences.Save();
            origin = ConfigOrigin.Remote;
        }
        else
        {
            origin = hadCachedValues ? ConfigOrigin.Cached : ConfigOrigin.Default;
        }

        FetchCompleted?.Invoke(origin);
    }

    private void OnFetchCompleted(ConfigOrigin origin)
    {
        switch (origin)
        {
            case ConfigOrigin.Remote:
                log.Info("New settings loaded this session; update values accordingly.");
                break;
            case ConfigOrigin.Cached:
                log.Info("No settings loaded this session; using cached values from a previous session.");
                break;
            case ConfigOrigin.Default:
                log.Info("No settings loaded this session; using default values.");
                break;
        }
    }

    /// <summary>Keys to JSON texts; a string value counts as the JSON it holds. Null unless a JSON object.</summary>
    private static Dictionary<string, string>? ParseValues(string text)
    {
        if (string.IsNullOrWhiteSpace(text))
            return null;
        try
        {
            using var document = JsonDocument.Parse(text);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                return null;
            var result = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var property in document.RootElement.EnumerateObject())
            {
                result[property.Name] = property.Value.ValueKind == JsonValueKind.String
                    ? property.Value.GetString() ?? ""
                    : property.Value.GetRawText();
            }

            return result;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
