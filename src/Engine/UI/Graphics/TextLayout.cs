using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Breaks text into lines no wider than a width, measured by the renderer: explicit line breaks first,
/// then greedily between words (the spaces at a break are dropped); a word wider than a whole line is
/// cut between characters. Each line is one <c>size</c> high. A build with the inputs of the last one
/// does nothing, so an unchanged label costs nothing per frame.
/// </summary>
internal sealed class TextLayout
{
    // Slack for measured widths that land a hair over the limit through rounding.
    private const float Tolerance = 0.01f;

    private readonly List<TextLine> lines = new();
    private readonly List<ColorSegment> segments = new();
    private string plain = "";
    private IRenderer measurer = null!;
    private float size;
    private float maxWidth;
    private string? builtText;
    private bool builtRich;

    public IReadOnlyList<TextLine> Lines => lines;

    /// <summary>The widest line, in the units of the size built with.</summary>
    public float Width { get; private set; }

    public float Height => lines.Count * size;

    /// <summary>Lays out <paramref name="text"/> at <paramref name="lineHeight"/>; <paramref name="width"/> infinite means no wrapping.</summary>
    public void Build(string text, bool richText, float lineHeight, float width, IRenderer measure)
    {
        if (string.Equals(text, builtText, StringComparison.Ordinal) && richText == builtRich && lineHeight == size && width == maxWidth && measure == measurer)
            return;
        builtText = text;
        builtRich = richText;
        size = lineHeight;
        maxWidth = width;
        measurer = measure;
        plain = richText ? ColorMarkup.Parse(text, segments) : text;
        if (!richText)
            segments.Clear();

        lines.Clear();
        Width = 0f;
        var start = 0;
        while (true)
        {
            var newline = plain.IndexOf('\n', start);
            var end = newline < 0 ? plain.Length : newline;
            WrapParagraph(start, end);
            if (newline < 0)
                break;
            start = newline + 1;
        }
    }

    private void WrapParagraph(int start, int end)
    {
        var before = lines.Count;
        var lineStart = start;
        var lineEnd = start;
        var hasWord = false;
        var i = start;
        while (true)
        {
            var wordStart = i;
            while (wordStart < end && plain[wordStart] == ' ')
                wordStart++;
            if (wordStart >= end)
                break;
            var wordEnd = wordStart;
            while (wordEnd < end && plain[wordEnd] != ' ')
                wordEnd++;

            if (Fits(lineStart, wordEnd))
            {
                lineEnd = wordEnd;
                hasWord = true;
                i = wordEnd;
            }
            else if (hasWord)
            {
                AddLine(lineStart, lineEnd);
                lineStart = wordStart;
                hasWord = false;
                i = wordStart;
            }
            else
            {
                var cut = LongestFit(wordStart, wordEnd);
                AddLine(wordStart, cut);
                lineStart = cut;
                i = cut;
            }
        }

        if (hasWord)
            AddLine(lineStart, lineEnd);
        else if (lines.Count == before)
            AddLine(start, start);
    }

    private bool Fits(int from, int to) => float.IsPositiveInfinity(maxWidth) || Measure(from, to) <= maxWidth + Tolerance;

    // The most characters from 'from' that fit, never fewer than one so the line always advances.
    private int LongestFit(int from, int to)
    {
        int lo = from + 1, hi = to;
        while (lo < hi)
        {
            var mid = (lo + hi + 1) >> 1;
            if (Fits(from, mid))
                lo = mid;
            else
                hi = mid - 1;
        }

        return lo;
    }

    private float Measure(int from, int to) => to <= from ? 0f : measurer.MeasureText(plain.Substring(from, to - from), size).X;

    private void AddLine(int from, int to)
    {
        var text = plain.Substring(from, to - from);
        var width = Measure(from, to);
        Width = MathF.Max(Width, width);
        lines.Add(new TextLine(text, width, Runs(from, to, text)));
    }

    private TextRun[] Runs(int from, int to, string text)
    {
        if (segments.Count == 0)
            return [new TextRun(text, 0f, null)];
        var runs = new List<TextRun>();
        foreach (var s in segments)
        {
            var a = Math.Max(from, s.Start);
            var b = Math.Min(to, s.End);
            if (b > a)
                runs.Add(new TextRun(plain.Substring(a, b - a), Measure(from, a), s.Color));
        }

        return runs.Count == 0 ? [new TextRun(text, 0f, null)] : runs.ToArray();
    }
}
