/*
 * Launches the game over a real data folder, edits the saved state file on disk, then launches
 * again over the same folder. The second launch must ask for the terms again, leave the edited
 * bytes in exactly one ".damaged-" file and name that file in a warning. The preference store
 * factory is set before the first launch, and the explicit save puts the state on disk before it
 * is edited.
 */
using System.Text;
using _Wickerby.Scripts.Boot;
using Engine.Diagnostics;
using Engine.Storage;
using Game.Tests.Support;

namespace Game.Tests.foundation.playerdata;

/// <summary>The whole start-up over files in the data folder, with a state file damaged by hand.</summary>
public sealed class DamagedStateLaunchTests
{
    private const string StateFile = "ostrand.v1.gamestate.pref";

    [Theory]
    [InlineData("a number changed by hand")]
    [InlineData("a CRLF header")]
    public void A_hand_damaged_state_file_without_a_backup_is_kept_beside_it_and_the_log_says_where(string damage)
    {
        using var h = new GameHarness();
        h.Preferences = runtime => new FilePreferenceStore(h.DataDirectory, runtime.Log, runtime.Clock);
        h.Launch();
        h.RunUntil("the terms scene is shown", () => h.InScene(SceneNames.TermsOfUse), 5);
        h.Click(h.Button("Accept Button"));
        h.RunUntil("the tutorial run loads", () => h.InScene(SceneNames.CoreLoader));
        h.Runtime.Preferences.Save();

        var path = Path.Combine(h.DataDirectory, StateFile);
        // Without this, the second launch could find an earlier copy of the state next to the
        // damaged one.
        File.Delete(path + ".bak");
        var text = File.ReadAllText(path);
        var damaged = Encoding.UTF8.GetBytes(damage == "a CRLF header" ? text.Replace("\n", "\r\n") : text.Replace("\"globalRunCount\":1", "\"globalRunCount\":9"));
        // Guards the setup: a Replace that finds nothing returns the same text, and the test would
        // then launch on an intact file.
        Assert.NotEqual(text, Encoding.UTF8.GetString(damaged));
        File.WriteAllBytes(path, damaged);

        h.Launch();
        h.RunUntil("the terms are asked again: the damaged state was not used", () => h.InScene(SceneNames.TermsOfUse), 5);
        h.Sim.Step(5);

        var kept = Directory.GetFiles(h.DataDirectory, StateFile + ".damaged-*");
        Assert.Equal(damaged, File.ReadAllBytes(Assert.Single(kept)));
        Assert.Contains(h.Runtime.Log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains(kept[0]));
    }
}
