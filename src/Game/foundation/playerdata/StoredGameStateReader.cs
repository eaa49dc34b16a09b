using System.Text.Json;
using _Wickerby.Scripts.Meta.Data;
using Engine.Diagnostics;
using Engine.Storage;

namespace _Wickerby.Scripts.Meta.Managers;

/// <summary>
/// Reads the stored state with the version rule: documents of version 4 or lower are not migrated, the
/// player starts anew. A stored text that cannot be used is first copied under <see cref="BackupKey"/>
/// (and flushed) so that starting anew never destroys the only copy of a player's progress.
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

    /// <summary>The stored state when it can be used; null when the player must start anew.</summary>
    public RawGameState? Read()
    {
        var text = _store.GetString(RawGameState.GameStateV1Key, "");
        if (text.Length == 0)
            return null;

        var problem = Problem(text, out var state);
        if (problem == null)
            return state;

        _store.SetString(BackupKey, text);
        _store.Save();
        _log.Warning($"The stored game state is {problem}; a new game state was started and the old text was kept under \"{BackupKey}\".");
        return null;
    }

    // Reads _version before the whole document: old documents hold dates in a form this one cannot read.
    private static string? Problem(string text, out RawGameState? state)
    {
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
            }

            state = RawGameState.FromString(text);
            return null;
        }
        catch (JsonException e)
        {
            return $"not readable ({e.Message})";
        }
    }
}
