using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Breaks text into lines no wider than a width, measured by the renderer: explicit line breaks first,
/// then greedily between words (the spaces at a break are dropped); a word wider than a whole line is
/// cut between characters (never inside a surrogate pair). Each line is one <c>size</c> high. A build
/// with the inputs of the last one does nothing, so an unchanged label costs nothing per frame.
/// Linear in the text's length: each distinct character is measured once per build, and widths are
/// running sums of those advances plus the renderer's spacing between two characters (the renderer's
/// width of a string is the sum of its characters' widths and one spacing between each two).
/// </summary>
internal sealed class TextLayout
{
    // Slack for measured widths that land a hair over the limit through rounding.
    private const float Tolerance = 0.01f;

    private readonly List<TextLine> lines = new();
    private readonly List<ColorSegment> segments = new();
    private readonly float[] asciiAdvances = new float[128];
    private readonly Dictionary<int, float> otherAdvances = new();
    private string plain = "";
    private IRenderer measurer = null!;
    private float size;
    private float maxWidth;
    private string? builtText;
    private bool builtRich;
    private double spacing;
    private int segmentCursor;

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
        ResetAdvances();

        lines.Clear();
        Width = 0f;
        segmentCursor = 0;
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
        int lineStart = start, lineEnd = start, lineCount = 0;
        double lineSum = 0;
        var hasWord = false;
        var atParagraphStart = true;
        var space = Advance(' ');
        var i = start;
        while (true)
        {
            while (i < end && plain[i] == ' ')
                i++;
            if (i >= end)
                break;

            int wordStart = i, wordCount = 0;
            double wordSum = 0;
            while (i < end && plain[i] != ' ')
            {
                wordSum += Advance(i, end, out var length);
                wordCount++;
                i += length;
            }

            var wordEnd = i;
            if (hasWord)
            {
                var gap = wordStart - lineEnd;
                var sum = lineSum + (gap * space) + wordSum;
                var count = lineCount + gap + wordCount;
                if (Fits(sum, count))
                {
                    (lineEnd, lineSum, lineCount) = (wordEnd, sum, count);
                    continue;
                }

                AddLine(lineStart, lineEnd, lineSum, lineCount);
                hasWord = false;
            }

            // The paragraph's first line keeps its indent when the first word fits after it.
            if (atParagraphStart && wordStart > start)
            {
                var gap = wordStart - start;
                if (Fits((gap * space) + wordSum, gap + wordCount))
                {
                    (lineStart, lineEnd, lineSum, lineCount) = (start, wordEnd, (gap * space) + wordSum, gap + wordCount);
                    hasWord = true;
                    atParagraphStart = false;
                    continue;
                }
            }

            atParagraphStart = false;

            // The word starts a line; one wider than a whole line is cut until the rest fits.
            while (!Fits(wordSum, wordCount))
            {
                int cut = wordStart, cutCount = 0;
                double cutSum = 0;
                while (cut < wordEnd)
                {
                    var advance = Advance(cut, wordEnd, out var length);
                    if (cutCount > 0 && !Fits(cutSum + advance, cutCount + 1))
                        break;
                    cutSum += advance;
                    cutCount++;
                    cut += length;
                }

                AddLine(wordStart, cut, cutSum, cutCount);
                wordStart = cut;
                wordSum -= cutSum;
                wordCount -= cutCount;
            }

            if (wordCount > 0)
            {
                (lineStart, lineEnd, lineSum, lineCount) = (wordStart, wordEnd, wordSum, wordCount);
                hasWord = true;
            }
        }

        if (hasWord)
            AddLine(lineStart, lineEnd, lineSum, lineCount);
        else if (lines.Count == before)
            AddLine(start, start, 0, 0);
    }

    private bool Fits(double sum, int count) => float.IsPositiveInfinity(maxWidth) || WidthOf(sum, count) <= maxWidth + Tolerance;

    private float WidthOf(double sum, int count) => count == 0 ? 0f : (float)(sum + ((count - 1) * spacing));

    private void AddLine(int from, int to, double sum, int count)
    {
        var text = plain.Substring(from, to - from);
        var width = WidthOf(sum, count);
        Width = MathF.Max(Width, width);
        lines.Add(new TextLine(text, width, Runs(from, to, text)));
    }

    // Segments come in text order and lines too, so one cursor walks them once over the whole build.
    private TextRun[] Runs(int from, int to, string text)
    {
        if (segments.Count == 0)
            return [new TextRun(text, 0f, null)];
        while (segmentCursor < segments.Count && segments[segmentCursor].End <= from)
            segmentCursor++;

        List<TextRun>? runs = null;
        int position = from, count = 0;
        double sum = 0;
        for (var s = segmentCursor; s < segments.Count && segments[s].Start < to; s++)
        {
            var a = Math.Max(from, segments[s].Start);
            var b = Math.Min(to, segments[s].End);
            if (b <= a)
                continue;
            while (position < a)
            {
                sum += Advance(position, a, out var length);
                count++;
                position += length;
            }

            (runs ??= new List<TextRun>()).Add(new TextRun(plain.Substring(a, b - a), WidthOf(sum, count), segments[s].Color));
        }

        return runs is null ? [new TextRun(text, 0f, null)] : runs.ToArray();
    }

    private void ResetAdvances()
    {
        Array.Fill(asciiAdvances, -1f);
        otherAdvances.Clear();
        var one = measurer.MeasureText("x", size).X;
        spacing = measurer.MeasureText("xx", size).X - (2.0 * one);
    }

    private double Advance(char c) => Advance(c.ToString(), c);

    // The width of the character (or surrogate pair) at i, and how many chars it takes.
    private double Advance(int i, int end, out int length)
    {
        var c = plain[i];
        if (c < 128)
        {
            length = 1;
            var known = asciiAdvances[c];
            return known >= 0f ? known : asciiAdvances[c] = Measure(plain.AsSpan(i, 1));
        }

        length = char.IsHighSurrogate(c) && i + 1 < end && char.IsLowSurrogate(plain[i + 1]) ? 2 : 1;
        var code = length == 2 ? char.ConvertToUtf32(c, plain[i + 1]) : c;
        if (!otherAdvances.TryGetValue(code, out var width))
            otherAdvances[code] = width = Measure(plain.AsSpan(i, length));
        return width;
    }

    private double Advance(string text, char c)
    {
        if (c < 128 && asciiAdvances[c] >= 0f)
            return asciiAdvances[c];
        var width = Measure(text);
        if (c < 128)
            asciiAdvances[c] = width;
        return width;
    }

    private float Measure(ReadOnlySpan<char> text) => measurer.MeasureText(text.ToString(), size).X;
}
