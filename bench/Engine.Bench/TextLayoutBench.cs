using System.Diagnostics;
using Engine.Rendering;
using Engine.UI;

/// <summary>
/// Lays out one unbroken 5 MB word, and a 5 MB text of short words, wrapped to a page's width, as a label
/// does when its text or width changes, and the same word as a page shows it (capped). Prints the median and
/// p99 time per layout.
/// </summary>
internal static class TextLayoutBench
{
    private const int Length = 5_000_000;
    private const int Runs = 40;

    public static int Run()
    {
        var renderer = new NullRenderer();
        var word = new string('W', Length);
        foreach (var (shape, text) in new[] { ("one word of 200,000 characters", word[..200_000]), ("one 5 MB word", word), ("5 MB of words", Words()), ("one 5 MB word as a page shows it", Game.UI.ShownText.Cap(word)) })
        {
            var label = new Text { text = text, fontSize = 24f };
            var times = new List<double>();
            for (var i = 0; i < Runs + 5; i++)
            {
                // A new width each time, so the layout is really redone.
                var width = 600f + (i % 2);
                var watch = Stopwatch.StartNew();
                label.GetPreferredSize(renderer, width);
                watch.Stop();
                if (i >= 5)
                    times.Add(watch.Elapsed.TotalMilliseconds);
            }

            times.Sort();
            Console.WriteLine($"text layout, {shape}: median {times[times.Count / 2]:0.000} ms, p99 {times[(int)(times.Count * 0.99)]:0.000} ms per layout");
        }

        return 0;
    }

    private static string Words() => string.Create(Length, 0, (span, _) =>
    {
        for (var i = 0; i < span.Length; i++)
            span[i] = i % 7 == 6 ? ' ' : (char)('a' + (i % 5));
    });
}
