/*
 * Plays each selected template once per seed, printing each batch as it ends, then has the harness
 * pick the faults out of the collected results to set the exit code.
 */
using _Wickerby.Scripts.Content;
using Game.Harness;

/// <summary>"sweep [SEEDS] [TEMPLATE...]": the template sweep alone, each result a line, faults last; exit 1 on a fault.</summary>
internal static class SweepCommand
{
    public static int Run(string[] args)
    {
        var root = GameContent.FindRoot();
        var seeds = args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 5;
        // Template names start at the third argument; with none given the set is empty and the
        // filter lets every template through.
        var only = args.Skip(2).ToHashSet();
        var heroes = TemplateSweep.Heroes(root);
        var results = new List<SweepResult>();
        foreach (var template in TemplateSweep.Templates(root).Where(t => only.Count == 0 || only.Contains(t)))
        {
            var batch = new SweepResult[seeds];
            // Each play writes only its own slot, so lines print in seed order whichever finishes
            // first. Seeds count from 1: with three heroes, seeds 1, 2, 3 take indices 1, 2, 0.
            Parallel.For(0, seeds, new ParallelOptions { MaxDegreeOfParallelism = 4 }, i =>
                batch[i] = TemplateSweep.Play(root, template, i + 1, heroes[(i + 1) % heroes.Count]));
            foreach (var r in batch)
                Console.WriteLine(r.Ended ? $"{r.Template} seed {r.Seed} {r.Hero}: {r.Frames} frames" : r.Failure);
            results.AddRange(batch);
        }

        var faults = TemplateSweep.Faults(results);
        Console.WriteLine($"{results.Count} rooms played, {faults.Count} faults");
        foreach (var f in faults)
            Console.WriteLine("FAULT " + f);
        return faults.Count == 0 ? 0 : 1;
    }
}
