using _Wickerby.Scripts.Content;
using _Wickerby.Scripts.Meta.Data;
using Engine.Diagnostics;
using Engine.Storage;

namespace Game.Tests.Support;

/// <summary>
/// The developer presets of the stored state (content/presets) as test fixtures: a preset's state by name, stored
/// in a preference store or written into a data folder as the game keeps it, so a launch there plays on it.
/// </summary>
internal static class PresetStates
{
    public const string AfterTerms = "after-terms";
    public const string AfterTutorial = "after-tutorial";
    public const string MidGame = "mid-game";
    public const string EndGame = "end-game";

    private static readonly Lazy<GameContent> Shipped = new(() => GameContent.Load(GameContent.FindRoot()));

    /// <summary>The preset's state, from the shipped content unless another content set is given.</summary>
    public static RawGameState Load(string name, GameContent? content = null) =>
        (content ?? Shipped.Value).Set.Get<RawGameStateProvider>(name).RawGameState;

    /// <summary>Stores the preset as the game state in <paramref name="store"/>, saved.</summary>
    public static void Store(IPreferenceStore store, string name, GameContent? content = null) =>
        RawGameState.Save(store, Load(name, content));

    /// <summary>Writes the preset as the stored game state of the data folder (created when missing), for <c>--data-dir</c>.</summary>
    public static void WriteToDataFolder(string dataDirectory, string name, GameContent? content = null)
    {
        Directory.CreateDirectory(dataDirectory);
        var store = new FilePreferenceStore(dataDirectory, new Log());
        Store(store, name, content);
    }
}
