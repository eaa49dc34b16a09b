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
/// A build reuses the line records of the last one and measures ASCII characters with shared one-character
/// strings, so laying out a single-line ASCII label again allocates nothing.
/// </summary>
internal sealed class TextLayout
{
    // Slack for measured widths that land a hair over the limit through rounding.
    private const float Tolerance = 0.01f;

    /// <summary>One-character strings of the ASCII characters, to measure with.</summary>
    internal static readonly string[] AsciiStrings = Enumerable.Range(0, 128).Select(i => ((char)i).ToString()).ToArray();

    private readonly List<TextLine> lines = new();
    private readonly List<TextLine> made = new();
    private readonly List<ColorSegment> segments = new();
    private readonly double[] asciiSteps = new double[128];
    private readonly Dictionary<int, double> otherSteps = new();
    private string plain = "";
    private IRenderer measurer = null!;
    private float size;
    private float maxWidth;
    private string? builtText;
    private bool builtRich;
    private double spacing;
    private int segmentCursor;

    public IReadOnlyList<TextLine> Lines => lines;

    /// <summary>The text built, markup removed: what the lines are cut from.</summary>
    public string Plain => plain;

    /// <summary>The widest line, in the units of the size built with.</summary>
    public float Width { get; private set; }

    public float Height => lines.Count * size;

    /// <summary>Lays out <paramref name="text"/> at <paramref name="lineHeight"/>; <paramref name="width"/> infinite means no wrapping.</summary>
    public void Build(string text, bool richText, float lineHeight, float width, IRenderer measure)
    {
        if (string.Equals(text, builtText, StringComparison.Ordinal) && richText == builtRich && lineHeight == size && width == maxWidth && measure == measurer)
            return;
        // Character widths depend on the size and the measurer alone, so a new text at the same size
        // (a countdown's next second) reuses them and measures nothing again.
        var remeasure = lineHeight != size || measure != measurer;
        builtText = text;
        builtRich = richText;
        size = lineHeight;
        maxWidth = width;
        measurer = measure;
        plain = richText ? ColorMarkup.Parse(text, segments) : text;
        if (!richText)
            segments.Clear();
        if (remeasure)
            ResetSteps();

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

    // Widths are kept as sums of steps (a character's width plus the spacing after it), so a line of
    // steps S is S - spacing wide and fits when S <= limit.
    private void WrapParagraph(int start, int end)
    {
        var before = lines.Count;
        var limit = float.IsPositiveInfinity(maxWidth) ? double.PositiveInfinity : maxWidth + Tolerance + spacing;
        int lineStart = start, lineEnd = start;
        double lineSteps = 0;
        var hasWord = false;
        var atParagraphStart = true;
        var spaceStep = Step(' ');
        var i = start;
        while (true)
        {
            while (i < end && plain[i] == ' ')
                i++;
            if (i >= end)
                break;

            // Scan the word, but no further than a line's worth: a longer word is cut below.
            var wordStart = i;
            double word = 0;
            var text = plain;
            var known = asciiSteps;
            while (i < end && word <= limit)
            {
                var c = text[i];
                if (c == ' ')
                    break;
                if (c < 128 && known[c] >= 0)
                {
                    // The common case, kept inline: a character measured before.
                    word += known[c];
                    i++;
                    continue;
                }

                word += Step(i, end, out var length);
                i += length;
            }

            if (word <= limit)
            {
                var gap = wordStart - (hasWord ? lineEnd : start);
                if (hasWord && lineSteps + (gap * spaceStep) + word <= limit)
                {
                    (lineEnd, lineSteps) = (i, lineSteps + (gap * spaceStep) + word);
                    continue;
                }

                if (hasWord)
                    AddLine(lineStart, lineEnd, lineSteps);

                // The paragraph's first line keeps its indent when the first word fits after it.
                var indented = atParagraphStart && (gap * spaceStep) + word <= limit;
                (lineStart, lineEnd, lineSteps) = indented ? (start, i, (gap * spaceStep) + word) : (wordStart, i, word);
                hasWord = true;
                atParagraphStart = false;
                continue;
            }

            if (hasWord)
                AddLine(lineStart, lineEnd, lineSteps);
            atParagraphStart = false;

            // Cut the word between characters, at least one per line; what is left starts the next line.
            int piece = wordStart, j = wordStart;
            double steps = 0;
            var chars = plain;
            var measured = asciiSteps;
            while (j < end)
            {
                var c = chars[j];
                if (c == ' ')
                    break;
                var length = 1;
                var step = c < 128 && measured[c] >= 0 ? measured[c] : Step(j, end, out length);
                if (steps + step > limit && j > piece)
                {
                    AddLine(piece, j, steps);
                    (piece, steps) = (j, 0);
                    continue;
                }

                steps += step;
                j += length;
            }

            (lineStart, lineEnd, lineSteps, hasWord) = (piece, j, steps, j > piece);
            i = j;
        }

        if (hasWord)
            AddLine(lineStart, lineEnd, lineSteps);
        else if (lines.Count == before)
            AddLine(start, start, 0);
    }

    private float WidthOf(int from, int to, double steps) => to <= from ? 0f : (float)(steps - spacing);

    private void AddLine(int from, int to, double steps)
    {
        var text = plain.Substring(from, to - from);
        var width = WidthOf(from, to, steps);
        Width = MathF.Max(Width, width);
        var runs = segments.Count == 0 ? null : Runs(from, to, text);
        if (lines.Count < made.Count)
        {
            var line = made[lines.Count];
            line.Set(text, width, runs);
            lines.Add(line);
            return;
        }

        var fresh = new TextLine(text, width, runs);
        made.Add(fresh);
        lines.Add(fresh);
    }

    // Segments come in text order and lines too, so one cursor walks them once over the whole build.
    private TextRun[] Runs(int from, int to, string text)
    {
        if (segments.Count == 0)
            return [new TextRun(text, 0f, null)];
        while (segmentCursor < segments.Count && segments[segmentCursor].End <= from)
            segmentCursor++;

        List<TextRun>? runs = null;
        var position = from;
        double steps = 0;
        for (var s = segmentCursor; s < segments.Count && segments[s].Start < to; s++)
        {
            var a = Math.Max(from, segments[s].Start);
            var b = Math.Min(to, segments[s].End);
            if (b <= a)
                continue;
            while (position < a)
            {
                steps += Step(position, a, out var length);
                position += length;
            }

            (runs ??= new List<TextRun>()).Add(new TextRun(plain.Substring(a, b - a), WidthOf(from, a, steps), segments[s].Color));
        }

        return runs is null ? [new TextRun(text, 0f, null)] : runs.ToArray();
    }

    private void ResetSteps()
    {
        Array.Fill(asciiSteps, -1.0);
        otherSteps.Clear();
        var one = measurer.MeasureText("x", size).X;
        spacing = measurer.MeasureText("xx", size).X - (2.0 * one);
    }

    private double Step(char c)
    {
        if (c < 128 && asciiSteps[c] >= 0)
            return asciiSteps[c];
        var step = Measure(c < 128 ? AsciiStrings[c] : c.ToString()) + spacing;
        if (c < 128)
            asciiSteps[c] = step;
        return step;
    }

    // The step of the character (or surrogate pair) at i, and how many chars it takes.
    private double Step(int i, int end, out int length)
    {
        var c = plain[i];
        if (c < 128)
        {
            length = 1;
            var known = asciiSteps[c];
            return known >= 0 ? known : asciiSteps[c] = Measure(plain.AsSpan(i, 1)) + spacing;
        }

        length = char.IsHighSurrogate(c) && i + 1 < end && char.IsLowSurrogate(plain[i + 1]) ? 2 : 1;
        var code = length == 2 ? char.ConvertToUtf32(c, plain[i + 1]) : c;
        if (!otherSteps.TryGetValue(code, out var step))
            otherSteps[code] = step = Measure(plain.AsSpan(i, length)) + spacing;
        return step;
    }

    private float Measure(ReadOnlySpan<char> text) =>
        measurer.MeasureText(text.Length == 1 && text[0] < 128 ? AsciiStrings[text[0]] : text.ToString(), size).X;

    private float Measure(string text) => measurer.MeasureText(text, size).X;
}
