using System.Text.Json;
using _Wickerby.Scripts.Meta.Data;
using Engine.Diagnostics;
using Engine.Storage;

namespace _Wickerby.Scripts.Meta.Managers;

/// <summary>
/// Reads the stored state with the version rule: documents of version 4 or lower are not migrated, the
/// player starts anew. A read state goes through <see cref="StoredGameStateCheck"/>, which repairs it in
/// memory or finds it unusable. An unusable stored text is first copied under <see cref="BackupKey"/>
/// and saved; only when the store confirms that key was written may the state key be replaced. Otherwise
/// <see cref="SaveBlockedReason"/> says why, and the state key stays untouched for this launch.
/// </summary>
internal sealed class StoredGameStateReader
{
    public const string BackupKey = RawGameState.GameStateV1Key + ".backup";

    private const int LastUnsupportedVersion = 4;

    private readonly IPreferenceStore _store;
    private readonly Log _log;

    public StoredGameStateReader(IPreferenceStore store, Log log)
    {
        _store = store;
        _log = log;
    }

    /// <summary>Non-null when the stored state must not be written over in this launch, and why.</summary>
    public string? SaveBlockedReason { get; private set; }

    /// <summary>The stored state when it can be used; null when the player must start anew.</summary>
    public RawGameState? Read()
    {
        SaveBlockedReason = null;
        var text = _store.GetString(RawGameState.GameStateV1Key, "");
        if (text.Length == 0)
            return null;

        var problem = Problem(text, out var state);
        if (problem == null)
            return state;

        _store.SetString(BackupKey, text);
        var saved = _store.Save();
        if (saved.WasWritten(BackupKey))
        {
            _log.Warning($"The stored game state is {problem}; a new game state was started and the old text was kept under \"{BackupKey}\".");
            return null;
        }

        var reason = saved.Failed.GetValueOrDefault(BackupKey, "the backup was not written");
        SaveBlockedReason = $"the old game state could not be kept aside ({reason})";
        _log.Error($"The stored game state is {problem}, and keeping it under \"{BackupKey}\" failed: {reason}. "
            + "A new game state is played in memory only; the stored one is left untouched in this launch.");
        return null;
    }

    private string? Problem(string text, out RawGameState? state)
    {
        var repairs = new List<string>();
        var problem = Inspect(text, out state, repairs);
        if (problem == null && repairs.Count > 0)
            _log.Warning($"The stored game state was repaired in memory (the stored text stays until the next save): {StoredGameStateCheck.Describe(repairs)}.");
        return problem;
    }

    /// <summary>
    /// What the reader finds in a stored text: why it cannot be used (null when it can), the state read and
    /// repaired in memory, and each repair made into <paramref name="repairs"/>. Presets are held to the same rules.
    /// </summary>
    internal static string? Inspect(string text, out RawGameState? state, List<string> repairs)
    {
        // Reads _version before the whole document: old documents hold dates in a form this one cannot read.
        state = null;
        try
        {
            using (var document = JsonDocument.Parse(text))
            {
                var root = document.RootElement;
                if (root.ValueKind != JsonValueKind.Object)
                    return $"not a JSON object ({root.ValueKind})";
                if (!root.TryGetProperty("_version", out var version)
                    || version.ValueKind != JsonValueKind.Number
                    || !version.TryGetInt32(out var number))
                    return "without a readable \"_version\"";
                if (number <= LastUnsupportedVersion)
                    return $"of version {number}, which is no longer read";
                if (TwiceKey(root, "") is { } twice)
                    return $"unusable: the key \"{twice}\" appears twice";
            }

            state = RawGameState.FromString(text, repairs);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or NotSupportedException or ArgumentException or FormatException or OverflowException)
        {
            return $"not readable ({e.Message})";
        }

        var unusable = StoredGameStateCheck.Check(state, repairs);
        if (unusable != null)
        {
            state = null;
            return unusable;
        }

        return null;
    }

    private static string? TwiceKey(JsonElement element, string path)
    {
        if (element.ValueKind == JsonValueKind.Array)
        {
            var i = 0;
            foreach (var item in element.EnumerateArray())
            {
                if (TwiceKey(item, $"{path}[{i++}]") is { } found)
                    return found;
            }
        }

        if (element.ValueKind != JsonValueKind.Object)
            return null;
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var property in element.EnumerateObject())
        {
            var at = path.Length == 0 ? property.Name : $"{path}.{property.Name}";
            if (!seen.Add(property.Name))
                return at;
            if (TwiceKey(property.Value, at) is { } found)
                return found;
        }

        return null;
    }
}
