using System.Diagnostics;
using System.Globalization;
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

        // The other process starts first and replays while this one does.
        var file = Path.Combine(h.DataDirectory, "run.input.json");
        File.WriteAllText(file, run.Log.ToJson());
        using var other = StartReplay(hero, 1001, run.Frames, file);
        var printed = other.StandardOutput.ReadToEndAsync();
        var errors = other.StandardError.ReadToEndAsync();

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

        using var bound = new CancellationTokenSource(TimeSpan.FromMinutes(10));
        await other.WaitForExitAsync(bound.Token);
        Assert.True(other.ExitCode == 0, $"the replay in another process failed ({other.ExitCode}): {await errors}");
        var elsewhere = (await printed).Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Where(l => l.StartsWith("hash ", StringComparison.Ordinal)).Select(l => StateHash.FromLine(l, "the other process")).ToList();
        Assert.Null(WholeRun.FirstMismatch(run.Hashes, elsewhere));
    }

    // The harness run on its own: the same dotnet host this test runs under, when it says which.
    private static Process StartReplay(string hero, int seed, int frames, string file)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        string[] args = [typeof(ReplayProgram).Assembly.Location, ReplayProgram.Command, Root, "0", hero, seed.ToString(CultureInfo.InvariantCulture), frames.ToString(CultureInfo.InvariantCulture), file];
        foreach (var a in args)
            start.ArgumentList.Add(a);
        return Process.Start(start) ?? throw new InvalidOperationException("the replay process did not start");
    }
}
