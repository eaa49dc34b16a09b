using System.Diagnostics;
using System.Globalization;
using System.Text;
using System.Text.Json;
using _Wickerby.Scripts.Boot;
using _Wickerby.Scripts.Content;
using Engine.Input;
using Engine.Physics;
using Engine.Storage;
using Game.Harness;

/// <summary>
/// "whole-run": one whole scripted run headless, boot, meta game, play, the first campaign's 30 rooms and back,
/// from a fixed seed and the input log the bot wrote for it (the first seed from 1001 whose run the bot wins, so
/// all thirty rooms are played). The bot plays it once (its log and the stored state it starts from go to files); then 3 fresh processes each replay that log once through scripted input, timed
/// from the process's start to the run's last frame: the cold figure, the one judged for speed, as a player's
/// launch would meet it. Then, warm in this process, 5 replays print the median of: simulated seconds per wall
/// second, frames per second, bytes per frame outside the physics step and in total, bytes per touching body in
/// the step, p50 and p99 frame time and GC counts. Goals: at least 100x real time from a cold process; 0 B in the
/// median frame outside the physics step; at most 128 B per touching body inside it; p99 at most 3x the median;
/// every replay ends in the bot's stored state. Exit 1 when one is missed. "whole-run soak MINUTES" repeats replays
/// that long and prints the resident memory at 10 minutes and at the end.
/// </summary>
internal static class WholeRunBench
{
    // The bot's run must be a whole one, all thirty rooms won: the first seed from here on whose run it wins.
    private const int FirstSeed = 1001;
    private const int Seeds = 10;
    private const string Hero = "gus";
    private const int ColdProcesses = 3;
    private const int FirstMinute = 3_600;

    public static int Run(string[] args)
    {
        if (args is [_, "cold", var logFile, var storeFile, var s, var n])
            return Cold(logFile, storeFile, int.Parse(s, CultureInfo.InvariantCulture), int.Parse(n, CultureInfo.InvariantCulture));

        var root = GameContent.FindRoot();
        BotRun? bot = null;
        for (var seed = FirstSeed; seed < FirstSeed + Seeds && bot is not { Won: true }; seed++)
        {
            var recording = Stopwatch.StartNew();
            bot = Record(root, seed);
            Console.WriteLine($"the bot's run with {Hero}, seed {seed}: {bot.Rooms} rooms, {(bot.Won ? "won" : "lost")}; {bot.Frames} frames ({bot.Frames / 60.0:0} simulated s), played by the bot at {bot.Frames / 60.0 / recording.Elapsed.TotalSeconds:0}x real time");
        }

        if (bot is not { Won: true })
        {
            Console.WriteLine($"the bot won none of seeds {FirstSeed} to {FirstSeed + Seeds - 1}: there is no whole run to time");
            return 1;
        }
        if (args is [_, "soak", var m])
            return Soak(bot, double.Parse(m, CultureInfo.InvariantCulture));

        var files = Path.Combine(Path.GetTempPath(), "ostrand-whole-run-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(files);
        List<ColdFigures> colds;
        try
        {
            var logPath = Path.Combine(files, "input.json");
            var storePath = Path.Combine(files, "stored.json");
            File.WriteAllText(logPath, bot.LogJson);
            File.WriteAllText(storePath, JsonSerializer.Serialize(bot.Start));
            colds = Enumerable.Range(0, ColdProcesses).Select(_ => ColdProcess(logPath, storePath, bot.Seed, bot.Frames)).ToList();
        }
        finally
        {
            Directory.Delete(files, recursive: true);
        }

        foreach (var c in colds)
            Console.WriteLine($"cold process: {c.Speed:0}x real time over {c.Wall:0.00} s from its start ({c.Detail})");

        var runs = Enumerable.Range(0, 5).Select(_ => Replay(bot.Start, bot.Seed, bot.Steps, bot.Frames)).ToList();
        double Median(Func<Figures, double> f) => runs.Select(f).Order().ElementAt(runs.Count / 2);
        var cold = colds.Select(c => c.Speed).Order().ElementAt(colds.Count / 2);
        var speed = Median(r => r.Speed);
        var outside = Median(r => r.MedianOutside);
        var perBody = Median(r => r.BytesPerBody);
        var p50 = Median(r => r.P50);
        var p99 = Median(r => r.P99);
        Console.WriteLine($"median of 5 warm replays: {speed:0}x real time, {Median(r => r.Fps):0} frames per second; {Median(r => r.TotalPerFrame):0} B per frame in total, {Median(r => r.OutsidePerFrame):0} B outside the physics step on average; GC {Median(r => r.Gc0):0}/{Median(r => r.Gc1):0}/{Median(r => r.Gc2):0} (gen 0/1/2)");
        var ok = Goal($"simulated seconds per wall second from a cold process: {cold:0}x (median of {ColdProcesses}; warm {speed:0}x)", cold >= 100, ">= 100x");
        ok &= Goal($"bytes outside the physics step in the median frame: {outside:0}", outside == 0, "0 B");
        ok &= Goal($"bytes per touching body in the physics step: {perBody:0.##}", perBody <= 128, "<= 128 B");
        ok &= Goal($"frame time: p50 {p50:0.0} us, p99 {p99:0.0} us", p99 <= 3 * p50, "p99 <= 3x p50");
        var same = colds.Count(c => c.End == bot.End) + runs.Count(r => r.End == bot.End);
        ok &= Goal($"replays ending in the bot's stored state: {same} of {colds.Count + runs.Count}", same == colds.Count + runs.Count, "all");
        return ok ? 0 : 1;
    }

    private sealed record BotRun(int Seed, int Rooms, bool Won, int Frames, List<ScriptedStep> Steps, string LogJson, Dictionary<string, string> Start, string End);

    private static BotRun Record(string root, int seed)
    {
        using var h = new GameHarness { ContentRoot = root };
        var content = GameContent.Load(root);
        var start = new MemoryPreferenceStore();
        RunPresets.Write(start, content, 0, Hero);
        var run = WholeRun.FromPreset(h, 0, Hero, seed);
        return new BotRun(seed, run.RoomsCompleted, run.Won, run.Frames, run.Log.Steps.ToList(), run.Log.ToJson(), new Dictionary<string, string>(start.Saved), Fingerprint(h.Store));
    }

    private sealed record Figures(double Speed, double Fps, double TotalPerFrame, double OutsidePerFrame, double MedianOutside, double BytesPerBody, double P50, double P99, int Gc0, int Gc1, int Gc2, double LaunchSeconds, double FirstMinuteSpeed, string End);

    private sealed record ColdFigures(double Speed, double Wall, string Detail, string End);

    // One replay in a new process of this program: it counts from the process's start, as a player's launch does.
    private static ColdFigures ColdProcess(string logPath, string storePath, int seed, int frames)
    {
        var host = Environment.ProcessPath ?? "dotnet";
        var start = new ProcessStartInfo(host) { RedirectStandardOutput = true, UseShellExecute = false };
        if (Path.GetFileNameWithoutExtension(host) == "dotnet")
            start.ArgumentList.Add(typeof(WholeRunBench).Assembly.Location);
        foreach (var a in new[] { "whole-run", "cold", logPath, storePath, seed.ToString(CultureInfo.InvariantCulture), frames.ToString(CultureInfo.InvariantCulture) })
            start.ArgumentList.Add(a);
        var watch = Stopwatch.StartNew();
        using var process = Process.Start(start) ?? throw new InvalidOperationException($"{host} did not start");
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        var wall = watch.Elapsed.TotalSeconds;
        var lines = output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        var detail = lines.FirstOrDefault(l => l.StartsWith("detail ", StringComparison.Ordinal))?[7..] ?? "";
        var end = lines.FirstOrDefault(l => l.StartsWith("end ", StringComparison.Ordinal))?[4..] ?? "";
        if (process.ExitCode != 0 || end.Length == 0)
            throw new InvalidOperationException($"the cold replay failed (exit {process.ExitCode}):{Environment.NewLine}{output}");
        return new ColdFigures(frames / 60.0 / wall, wall, detail, end);
    }

    // The child's side: nothing of the game has run in this process before.
    private static int Cold(string logPath, string storePath, int seed, int frames)
    {
        var sinceStart = DateTime.Now - Process.GetCurrentProcess().StartTime;
        var watch = Stopwatch.StartNew();
        var stored = JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(storePath))!;
        var steps = ScriptedInputFile.Load(logPath);
        var read = watch.Elapsed.TotalSeconds;
        var r = Replay(stored, seed, steps, frames);
        var c = CultureInfo.InvariantCulture;
        Console.WriteLine(string.Create(c, $"detail {sinceStart.TotalSeconds:0.00} s to the program, {read:0.00} s reading the log, {r.LaunchSeconds:0.00} s launching, the first simulated minute at {r.FirstMinuteSpeed:0}x, the whole at {r.Speed:0}x in its frames"));
        Console.WriteLine($"end {r.End}");
        return 0;
    }

    private static Figures Replay(IReadOnlyDictionary<string, string> stored, int seed, IEnumerable<ScriptedStep> log, int frames) =>
        Replay(stored, seed, new ScriptedInput(log), frames);

    private static Figures Replay(IReadOnlyDictionary<string, string> stored, int seed, ScriptedInput input, int frames)
    {
        var launch = Stopwatch.StartNew();
        using var h = new GameHarness { ContentRoot = GameContent.FindRoot(), Seed = seed };
        foreach (var (key, value) in stored)
            h.Store.SetString(key, value);
        h.Store.Save();
        h.Launch();
        var physics = new CountingPhysics(h.Runtime.Physics!);
        h.Runtime.Physics = physics;
        h.Runtime.InputSource = input;
        var world = PhysicsWorld.Of(h.Runtime);
        var launchSeconds = launch.Elapsed.TotalSeconds;
        var times = new long[frames];
        var outside = new long[frames];
        long touching = 0;
        var gc = (GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2));
        var total = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < frames; i++)
        {
            var inPhysics = physics.Bytes;
            var before = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            h.Step();
            times[i] = Stopwatch.GetTimestamp() - start;
            outside[i] = GC.GetAllocatedBytesForCurrentThread() - before - (physics.Bytes - inPhysics);
            touching += world.TouchingBodyCount() * (long)h.Runtime.Time.PhysicsStepsThisFrame;
        }

        total = GC.GetAllocatedBytesForCurrentThread() - total;
        var wall = times.Sum() / (double)Stopwatch.Frequency;
        var firstMinute = times.Take(FirstMinute).Sum() / (double)Stopwatch.Frequency;
        var (p50, p99) = RunBench.Summarise(times);
        return new Figures(
            frames / 60.0 / wall, frames / wall, (double)total / frames, (double)(total - physics.Bytes) / frames, outside.Order().ElementAt(frames / 2),
            touching == 0 ? 0 : (double)physics.Bytes / touching, p50, p99,
            GC.CollectionCount(0) - gc.Item1, GC.CollectionCount(1) - gc.Item2, GC.CollectionCount(2) - gc.Item3,
            launchSeconds, Math.Min(frames, FirstMinute) / 60.0 / firstMinute, Fingerprint(h.Store));
    }

    // The stored state's saved bytes, keys in ordinal order, as one hash: the same run ends in the same state.
    private static string Fingerprint(IPreferenceStore store)
    {
        var text = new StringBuilder();
        if (store is MemoryPreferenceStore memory)
        {
            foreach (var key in memory.Saved.Keys.Order(StringComparer.Ordinal))
                text.Append(key).Append('=').Append(memory.Saved[key]).Append('\n');
        }

        var hash = 14695981039346656037UL;
        foreach (var b in Encoding.UTF8.GetBytes(text.ToString()))
            hash = (hash ^ b) * 1099511628211UL;
        return hash.ToString("x16", CultureInfo.InvariantCulture);
    }

    private static int Soak(BotRun bot, double minutes)
    {
        var watch = Stopwatch.StartNew();
        var runs = 0;
        var printedTen = false;
        while (watch.Elapsed.TotalMinutes < minutes)
        {
            Replay(bot.Start, bot.Seed, bot.Steps, bot.Frames);
            runs++;
            if (!printedTen && watch.Elapsed.TotalMinutes >= 10)
            {
                printedTen = true;
                Console.WriteLine($"at 10 minutes: {runs} runs, resident memory {Process.GetCurrentProcess().WorkingSet64 / 1024.0 / 1024.0:0} MiB");
            }
        }

        Console.WriteLine($"at the end ({watch.Elapsed.TotalMinutes:0.0} minutes): {runs} runs, resident memory {Process.GetCurrentProcess().WorkingSet64 / 1024.0 / 1024.0:0} MiB");
        return 0;
    }

    private static bool Goal(string line, bool met, string goal)
    {
        Console.WriteLine($"{line} (goal {goal}: {(met ? "met" : "NOT MET")})");
        return met;
    }
}
