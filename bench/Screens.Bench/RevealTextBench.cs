using System.Diagnostics;
using System.Numerics;
using Engine.Rendering;
using Engine.UI;

/// <summary>
/// Drawing a dialogue line (60 characters, size 24, wrapped in a 420 x 120 rect) whole, and while it is typed out
/// a character per draw through the label's visible-character limit. Goal: 0 B per draw of the whole line;
/// the typed line's one new prefix string per draw is printed, not judged.
/// </summary>
internal static class RevealTextBench
{
    private const int Draws = 20_000;
    private const string Line = "Tap the glowing button to fuse three equal items into one!!";

    public static bool Run()
    {
        var renderer = new NullRenderer();
        var rect = new Rect(0f, 0f, 420f, 120f);
        var label = new Text { text = Line, fontSize = 24f };
        var whole = Measure(() => label.Draw(renderer, rect, 1f, Vector2.One));
        var met = Goal("a dialogue line drawn whole", whole, true);
        var shown = 0;
        var typed = Measure(() =>
        {
            label.maxVisibleCharacters = shown++ % (Line.Length + 1);
            label.Draw(renderer, rect, 1f, Vector2.One);
        });
        Goal("the line drawn while typed out, a character per draw", typed, false);
        return met;
    }

    private static bool Goal(string what, (List<double> Times, long Bytes) run, bool judged)
    {
        run.Times.Sort();
        var median = run.Times[run.Times.Count / 2];
        var p99 = run.Times[Math.Min(run.Times.Count - 1, (int)(run.Times.Count * 0.99))];
        var perDraw = (double)run.Bytes / Draws;
        var met = perDraw <= 0;
        var verdict = judged ? $"; goal 0 B: {(met ? "met" : "NOT MET")}" : "";
        Console.WriteLine($"  {what}: median {median:0.00} us, p99 {p99:0.00} us, {perDraw:0.##} B each{verdict}");
        return met;
    }

    private static (List<double> Times, long Bytes) Measure(Action draw)
    {
        for (var i = 0; i < 200; i++)
            draw();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        var list = new List<double>(Draws);
        var watch = new Stopwatch();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < Draws; i++)
        {
            watch.Restart();
            draw();
            watch.Stop();
            list.Add(watch.Elapsed.TotalMilliseconds * 1000);
        }

        return (list, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
