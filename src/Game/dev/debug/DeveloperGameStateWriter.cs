using _Wickerby.Scripts.Meta.Data;
using Engine.Diagnostics;
using Engine.Storage;

namespace _Wickerby.Scripts.Meta.DevPanel;

/// <summary>
/// Writes a state over the stored one for the developer screens without losing the player's: the stored text is
/// first copied under <see cref="PreviousStateKey"/>, which the state reader never writes, and the new state is
/// written only once the store reports that key written. Otherwise nothing changes and the log says why.
/// </summary>
public sealed class DeveloperGameStateWriter(IPreferenceStore store, Log log)
{
    public const string PreviousStateKey = RawGameState.GameStateV1Key + ".before-developer-write";

    /// <summary>Whether <paramref name="json"/> is now the stored state.</summary>
    public bool Write(string json)
    {
        if (store.HasKey(RawGameState.GameStateV1Key))
        {
            store.SetString(PreviousStateKey, store.GetString(RawGameState.GameStateV1Key, ""));
            var saved = store.Save();
            if (!saved.WasWritten(PreviousStateKey))
            {
                var reason = saved.Failed.GetValueOrDefault(PreviousStateKey, "the store did not write it");
                log.Warning($"The developer state was not written: keeping the stored state under \"{PreviousStateKey}\" failed ({reason}). The stored state is unchanged.");
                return false;
            }
        }

        RawGameState.Save(store, json);
        log.Info($"A developer state was written; the one before it is kept under \"{PreviousStateKey}\".");
        return true;
    }
}
