using System.Diagnostics;
using System.Globalization;
using Engine.Input;

namespace Game.Harness;

/// <summary>
/// A second process for replays: <c>dotnet Game.Harness.dll replay CONTENT CAMPAIGN HERO SEED FRAMES INPUT</c>
/// replays a preset run's input file (the <c>--input</c> format) through scripted input and prints the state
/// hash at every room end, one <see cref="StateHash.ToLine"/> a line. Another process has its own addresses
/// and string hashes, so equal lines show the hash depends on neither.
/// </summary>
public static class ReplayProgram
{
    public const string Command = "replay";

    public static int Main(string[] args)
    {
        if (args.Length != 7 || args[0] != Command)
        {
            Console.Error.WriteLine($"usage: {Command} CONTENT CAMPAIGN HERO SEED FRAMES INPUT");
            return 2;
        }

        var c = CultureInfo.InvariantCulture;
        var script = ScriptedInputFile.Parse(File.ReadAllText(args[6]), args[6]);
        var hashes = WholeRun.Replay(args[1], int.Parse(args[2], c), args[3], int.Parse(args[4], c), script, int.Parse(args[5], c));
        foreach (var hash in hashes)
            Console.WriteLine(hash.ToLine());
        return 0;
    }

    /// <summary>
    /// Replays a preset run's log in another process (this assembly run by the same dotnet host, when the host
    /// says which) and returns the hashes it printed; the log is written beside <paramref name="inputFile"/>'s name.
    /// </summary>
    public static async Task<List<StateHash>> InAnotherProcess(string contentRoot, int campaign, string hero, int seed, int frames, InputLog log, string inputFile, CancellationToken cancel)
    {
        await File.WriteAllTextAsync(inputFile, log.ToJson(), cancel);
        var c = CultureInfo.InvariantCulture;
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in new[] { typeof(ReplayProgram).Assembly.Location, Command, contentRoot, campaign.ToString(c), hero, seed.ToString(c), frames.ToString(c), inputFile })
            start.ArgumentList.Add(a);
        using var process = Process.Start(start) ?? throw new InvalidOperationException("The replay process did not start.");
        var printed = process.StandardOutput.ReadToEndAsync(cancel);
        var errors = process.StandardError.ReadToEndAsync(cancel);
        await process.WaitForExitAsync(cancel);
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"The replay process failed with exit code {process.ExitCode}: {await errors}");
        return (await printed).Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Where(l => l.StartsWith("hash ", StringComparison.Ordinal)).Select(l => StateHash.FromLine(l, "the other process")).ToList();
    }
}
