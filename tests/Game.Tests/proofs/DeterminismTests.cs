using _Wickerby.Scripts.Content;
using _Wickerby.Scripts.Meta.Managers;

namespace Game.Tests.proofs;

/// <summary>
/// A whole run played by the bot, then replayed from its input log through scripted input alone: three times
/// side by side on threads of their own, and once in another process from the log written as an input file.
/// The state hash at every room end is the same in each. Reloading the stored state at a room boundary
/// changes none of the later hashes.
/// </summary>
public class DeterminismTests
{
    private static readonly string Root = GameContent.FindRoot();

    [Fact]
    public async Task Replays_of_a_runs_log_give_its_hashes_at_every_room_end_in_this_process_and_another()
    {
        using var h = new GameHarness { ContentRoot = Root };
        var hero = RunPresets.Heroes(GameContent.Load(Root))[1];
        var run = WholeRun.FromPreset(h, 0, hero, seed: 1001);
        Assert.NotEmpty(run.Hashes);

        // The other process replays while this one does.
        using var bound = new CancellationTokenSource(TimeSpan.FromMinutes(10));
        var elsewhere = ReplayProgram.InAnotherProcess(Root, 0, hero, 1001, run.Frames, run.Log, Path.Combine(h.DataDirectory, "run.input.json"), bound.Token);

        var script = run.Log.Steps.ToList();
        var mismatches = new string?[3];
        Parallel.For(0, mismatches.Length, i =>
        {
            // The last replay reloads the stored state from its store at the first room boundary.
            Action<GameHarness, int>? reload = i == 2 ? (r, room) => { if (room == 1) ((LocalPlayerData)r.Boot<IPlayerDataService>()).Reload(); } : null;
            var hashes = WholeRun.Replay(Root, 0, hero, 1001, new Engine.Input.ScriptedInput(script), run.Frames, reload);
            mismatches[i] = WholeRun.FirstMismatch(run.Hashes, hashes);
        });
        Assert.Equal(new string?[3], mismatches);
        Assert.Null(WholeRun.FirstMismatch(run.Hashes, await elsewhere));
    }
}
