using Engine.Storage;

namespace _Wickerby.Scripts.Meta.Managers;

/// <summary>
/// Whether the player must be told that progress is not being kept, and the words: from the latest save of
/// the store (a key it could not write) or from the player data refusing to write over an old state it could
/// not keep aside. Shown until a save succeeds. <see cref="Refresh"/> allocates only when the reason changes.
/// </summary>
public sealed class SaveFailureNotice
{
    public const string Prefix = "Progress could not be saved: ";
    private const int MaxReasonLength = 160;

    private readonly IPreferenceStore _store;
    private readonly LocalPlayerData? _playerData;
    private string? _reason;

    public SaveFailureNotice(IPreferenceStore store, LocalPlayerData? playerData)
    {
        _store = store;
        _playerData = playerData;
    }

    /// <summary>The notice's text, or null while saving works.</summary>
    public string? Text { get; private set; }

    public bool IsShown => Text != null;

    /// <summary>Reads the current state; true when the text changed.</summary>
    public bool Refresh()
    {
        var reason = _playerData?.SaveBlockedReason ?? _store.LastSave.Problem;
        if (ReferenceEquals(reason, _reason))
            return false;
        _reason = reason;
        var text = reason == null ? null : Prefix + Shorten(reason.Trim());
        if (string.Equals(text, Text, StringComparison.Ordinal))
            return false;
        Text = text;
        return true;
    }

    private static string Shorten(string reason) =>
        reason.Length <= MaxReasonLength ? reason : reason[..(MaxReasonLength - 3)] + "...";
}
