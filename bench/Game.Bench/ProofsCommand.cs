using System.Diagnostics;
using _Wickerby.Scripts.Content;
using Game.Harness;

/// <summary>
/// "proofs": the full proofs outside CI. Every template x 50 seeds with no soft-lock; new players from an
/// empty data folder through the tutorial and world one into a campaign (a quarter as many as the runs); 20 whole runs per
/// campaign, heroes in turn, each ending (wins and defeats counted); 100 replays of those runs' logs with
/// identical hashes at every room end, every tenth in another process. Prints the results and the 10 slowest rooms; exit 1 when one fails.
/// "proofs SEEDS RUNS REPLAYS" takes smaller counts.
/// </summary>
internal static class ProofsCommand
{
    public static int Run(string[] args)
    {
        int Arg(int i, int fallback) => args.Length > i ? int.Parse(args[i], System.Globalization.CultureInfo.InvariantCulture) : fallback;
        var seeds = Arg(1, 50);
        var runsPerCampaign = Arg(2, 20);
        var replays = Arg(3, 100);
        var parallel = Math.Max(1, Environment.ProcessorCount / 2);
        var root = GameContent.FindRoot();
        var watch = Stopwatch.StartNew();
        var failed = false;

        // A proof that throws fails like one that does not hold: reported, and the command exits 1.
        List<SweepResult> sweep;
        List<string> faults;
        try
        {
            sweep = TemplateSweep.Run(root, seeds, parallel);
            faults = TemplateSweep.Faults(sweep);
        }
        catch (AggregateException e)
        {
            sweep = [];
            faults = [.. e.InnerExceptions.Select(x => $"the sweep threw: {x}")];
        }

        Console.WriteLine($"sweep: {TemplateSweep.Templates(root).Count} templates x {seeds} seeds = {sweep.Count} rooms, {faults.Count} soft-locks or slow rooms ({watch.Elapsed.TotalSeconds:0} s)");
        foreach (var f in faults)
            Console.WriteLine("  " + f.Replace("\n", "\n  ", StringComparison.Ordinal));
        failed |= faults.Count > 0;

        var fresh = new string?[Math.Max(1, runsPerCampaign / 4)];
        Parallel.For(0, fresh.Length, new ParallelOptions { MaxDegreeOfParallelism = parallel }, i =>
        {
            using var h = new GameHarness { ContentRoot = root };
            try
            {
                WholeRun.FromFreshFolder(h, 2000 + i);
            }
            catch (Exception e)
            {
                fresh[i] = $"seed {2000 + i}: {Why(e)}";
            }
        });
        Console.WriteLine($"new players, empty data folder through the tutorial into a campaign: {fresh.Count(f => f is null)} of {fresh.Length} ({watch.Elapsed.TotalSeconds:0} s)");
        foreach (var f in fresh.Where(f => f is not null))
            Console.WriteLine("  NOT ENDED " + f!.Replace("\n", "\n  ", StringComparison.Ordinal));
        failed |= fresh.Any(f => f is not null);

        var content = GameContent.Load(root);
        var campaigns = RunPresets.Campaigns(content);
        var heroes = RunPresets.Heroes(content);
        var cases = Enumerable.Range(0, campaigns.Count).SelectMany(c => Enumerable.Range(0, runsPerCampaign).Select(i => (Campaign: c, Hero: heroes[(i + c) % heroes.Count], Seed: 1000 + (c * 100) + i))).ToList();
        var runs = new (RunOutcome? Outcome, string? Error)[cases.Count];
        Parallel.For(0, cases.Count, new ParallelOptions { MaxDegreeOfParallelism = parallel }, i =>
        {
            using var h = new GameHarness { ContentRoot = root };
            try
            {
                runs[i] = (WholeRun.FromPreset(h, cases[i].Campaign, cases[i].Hero, cases[i].Seed), null);
            }
            catch (Exception e)
            {
                runs[i] = (null, $"{campaigns[cases[i].Campaign]} with {cases[i].Hero}, seed {cases[i].Seed}: {Why(e)}");
            }
        });
        foreach (var group in cases.Select((c, i) => (c, runs[i])).GroupBy(x => x.c.Campaign))
        {
            var ended = group.Where(x => x.Item2.Outcome is not null).Select(x => x.Item2.Outcome!).ToList();
            Console.WriteLine($"whole runs, {campaigns[group.Key]}: {ended.Count} of {group.Count()} ended, {ended.Count(o => o.Won)} won, {ended.Count(o => !o.Won)} lost (rooms: {string.Join(" ", ended.Select(o => o.RoomsCompleted))})");
            foreach (var x in group.Where(x => x.Item2.Error is not null))
                Console.WriteLine("  NOT ENDED " + x.Item2.Error!.Replace("\n", "\n  ", StringComparison.Ordinal));
            failed |= ended.Count < group.Count();
        }

        Console.WriteLine($"({watch.Elapsed.TotalSeconds:0} s)");
        var played = cases.Select((c, i) => (c, runs[i].Outcome)).Where(x => x.Outcome is not null).ToList();
        var replayed = new string?[Math.Min(replays, played.Count * 5)];
        Parallel.For(0, replayed.Length, new ParallelOptions { MaxDegreeOfParallelism = parallel }, i =>
        {
            var (c, o) = played[i % played.Count];
            var file = Path.Combine(Path.GetTempPath(), $"ostrand-replay-{Guid.NewGuid():N}.input.json");
            try
            {
                // Every tenth replay runs in a process of its own, from the log written as an input file.
                var hashes = i % 10 == 9
                    ? ReplayProgram.InAnotherProcess(root, c.Campaign, c.Hero, c.Seed, o!.Frames, o.Log, file, CancellationToken.None).GetAwaiter().GetResult()
                    : WholeRun.Replay(root, c.Campaign, c.Hero, c.Seed, o!.Log.ToScript(), o.Frames);
                replayed[i] = WholeRun.FirstMismatch(o.Hashes, hashes) is { } m ? $"{o.Name}{(i % 10 == 9 ? " (another process)" : "")}: {m}" : null;
            }
            catch (Exception e)
            {
                replayed[i] = $"{o!.Name}: the replay threw {Why(e)}";
            }
            finally
            {
                File.Delete(file);
            }
        });
        var same = replayed.Count(r => r is null);
        Console.WriteLine($"replays: {same} of {replayed.Length} with identical hashes at every room end, {replayed.Length / 10} of them in another process ({watch.Elapsed.TotalSeconds:0} s)");
        foreach (var r in replayed.Where(r => r is not null).Distinct())
            Console.WriteLine("  MISMATCH " + r);
        failed |= same < replays;

        Console.WriteLine("slowest rooms:");
        var rooms = sweep.Where(r => r.Ended).Select(r => ($"{r.Template} (sweep, seed {r.Seed}, {r.Hero})", r.Frames))
            .Concat(played.SelectMany(p => p.Outcome!.Rooms.Select(r => ($"{r.Room} ({p.Outcome!.Name})", r.Frames))));
        foreach (var (what, frames) in rooms.OrderByDescending(r => r.Frames).Take(10))
            Console.WriteLine($"  {frames / 60.0:0.0} s  {what}");
        Console.WriteLine(failed ? "PROOFS FAILED" : "all proofs hold");
        return failed ? 1 : 0;
    }

    // A timeout says what held the run; anything else needs its stack.
    private static string Why(Exception e) => e is TimeoutException ? e.Message : e.ToString();
}
