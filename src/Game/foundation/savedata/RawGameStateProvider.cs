using Engine.Content;
using Engine.Storage;

namespace _Wickerby.Scripts.Meta.Data;

/// <summary>A developer preset: a whole stored state that can be written over the player's.</summary>
public sealed class RawGameStateProvider : ContentAsset
{
    public RawGameState _rawGameState = new();
    public string description = "";

    public RawGameState RawGameState => _rawGameState;

    public void LoadFromPlayerPrefs(IPreferenceStore store) => _rawGameState = RawGameState.Load(store);

    public void CopyAsStringToClipboard(Action<string> putOnClipboard) =>
        putOnClipboard(RawGameState.Serialize(_rawGameState));

    public void LoadFromJsonString(string json) => _rawGameState = RawGameState.FromString(json);

    public void OverridePlayerPrefsWithThisGameState(IPreferenceStore store) => RawGameState.Save(store, _rawGameState);
}
