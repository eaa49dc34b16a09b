using _Wickerby.Scripts.Meta.Data;
using Game.Tests.meta;
using Game.Tests.Support;

namespace Game.Tests.screens.meta;

/// <summary>
/// A mid-game player (tests/Game.Tests/screens/meta/mid-game/state.json): Gus at level 6 and Vela owned, all
/// five slots filled, six more items in the bag, coins, gems, energy and materials, the tutorials done.
/// </summary>
internal static class MidGame
{
    public static string Folder => Path.GetFullPath(Path.Combine(FixtureContent.Root, "..", "screens", "meta", "mid-game"));

    public static RawGameState State() => RawGameState.FromString(File.ReadAllText(Path.Combine(Folder, "state.json")));

    /// <summary>Stores the mid-game state and launches through the boot, as a returning player.</summary>
    public static MetaScene Launch(Action<RawGameState>? edit = null)
    {
        var meta = new MetaScene();
        var state = State();
        edit?.Invoke(state);
        RawGameState.Save(meta.Harness.Store, state);
        meta.LaunchThroughBoot();
        return meta;
    }
}
