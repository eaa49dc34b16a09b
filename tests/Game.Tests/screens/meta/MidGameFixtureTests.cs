/*
 * Guards against drift between two copies of the mid-game state: the preference files in the data
 * folder and state.json. Both are loaded and serialized again by the same code, so layout
 * differences in the JSON do not matter.
 */
using _Wickerby.Scripts.Meta.Data;
using Engine.Diagnostics;
using Engine.Storage;

namespace Game.Tests.screens.meta;

/// <summary>The window runs' data folder holds the same mid-game state as the tests' JSON.</summary>
public sealed class MidGameFixtureTests
{
    [Fact]
    public void The_data_folder_holds_the_state_of_the_fixture_file()
    {
        // Works on a uniquely named copy, so the store cannot change the fixture and parallel runs
        // do not collide.
        var copy = Path.Combine(Path.GetTempPath(), "ostrand-mid-game-" + Guid.NewGuid().ToString("N"));
        try
        {
            Directory.CreateDirectory(copy);
            foreach (var file in Directory.GetFiles(Path.Combine(MidGame.Folder, "data")))
                File.Copy(file, Path.Combine(copy, Path.GetFileName(file)));
            var log = new Log();
            var stored = RawGameState.Load(new FilePreferenceStore(copy, log));
            // Loading must also be silent: a logged line fails the test even if the states match.
            Assert.Empty(log.Lines);
            Assert.Equal(RawGameState.Serialize(MidGame.State()), RawGameState.Serialize(stored));
        }
        finally
        {
            Directory.Delete(copy, recursive: true);
        }
    }
}
