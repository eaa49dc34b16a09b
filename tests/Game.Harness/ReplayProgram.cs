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
}
