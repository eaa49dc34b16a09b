/*
 * Checks TextLayout.Build from two sides: the lines it yields and the measurements it takes. The
 * property test lays out random text and compares each line's text and width with ReferenceLayout,
 * which measures whole candidate lines through the same measurer, so both sides work from the same
 * character widths. The theory lays out a million characters and bounds the measurer's call count.
 */
using CsCheck;
using Engine.UI;
using Ostrand.Tests;

namespace Engine.Tests.UI;

/// <summary>The linear layout breaks every text exactly where measuring each candidate line would.</summary>
public sealed class TextLayoutPropertyTests
{
    private const float Size = 20f;

    /// <summary>
    /// Draws single UTF-16 units, so the emoji's two halves can come up apart. The first Replace
    /// puts a low half after each high half, and the second collapses the doubled low half this
    /// leaves where the pair was already whole. A low half on its own can still occur.
    /// </summary>
    private static readonly Gen<string> Texts =
        Gen.String[Gen.Char["abcdefghij     \nW-.é😀"], 0, 80].Select(s => s.Replace("\uD83D", "\uD83D\uDE00").Replace("\uDE00\uDE00", "\uDE00"));

    [Fact]
    [Trait("Category", PropertyRun.Category)]
    public void Lines_match_a_layout_that_measures_every_candidate()
    {
        var gen = Gen.Select(Texts, Gen.Float[20f, 400f], Gen.Bool);
        PropertyRun.ForAll(gen, c =>
        {
            var (text, width, rich) = c;
            var measurer = new ProportionalMeasurer();
            var layout = new TextLayout();
            layout.Build(text, rich, Size, width, measurer);

            var expected = ReferenceLayout.Lines(text, width, s => measurer.MeasureText(s, Size).X);
            Assert.Equal(expected.Select(l => l.Text), layout.Lines.Select(l => l.Text));
            for (var i = 0; i < expected.Count; i++)
                Assert.Equal(expected[i].Width, layout.Lines[i].Width, 0.01f);
        });
    }

    [Theory]
    [InlineData("one unbroken word", 1_000_000, ' ')]
    [InlineData("many short words", 1_000_000, 'w')]
    public void A_long_text_measures_each_distinct_character_once(string shape, int length, char every)
    {
        var text = string.Create(length, every, (span, c) =>
        {
            // With 'w' each sixth character is a space, giving five-letter words; with ' ' the
            // test never passes and the text is one word.
            for (var i = 0; i < span.Length; i++)
                span[i] = c != ' ' && i % 6 == 5 ? ' ' : (char)('a' + (i % 5));
        });
        var measurer = new ProportionalMeasurer();

        var layout = new TextLayout();
        layout.Build(text, richText: false, Size, 300f, measurer);

        Assert.True(layout.Lines.Count > 1000, shape);
        // At most six distinct characters occur, five letters and a space, so ten leaves a little
        // slack, while one call per line would far exceed it.
        Assert.True(measurer.Measurements <= 10, $"{shape}: {measurer.Measurements} measurements");
        // Breaks drop the spaces around them, so both sides are compared without spaces: no letter
        // may be lost, doubled or moved.
        Assert.Equal(text.Replace(" ", ""), string.Concat(layout.Lines.Select(l => l.Text)).Replace(" ", ""));
    }

    /// <summary>The plain rule, quadratic and obvious: a line grows by a word while its measured text fits.</summary>
    private static class ReferenceLayout
    {
        public static List<(string Text, float Width)> Lines(string text, float maxWidth, Func<string, float> measure)
        {
            var plain = text;
            var lines = new List<(string, float)>();
            foreach (var paragraph in plain.Split('\n'))
                Wrap(paragraph, maxWidth, measure, lines);
            return lines;
        }

        private static void Wrap(string p, float maxWidth, Func<string, float> measure, List<(string, float)> lines)
        {
            bool Fits(int from, int to) => measure(p[from..to]) <= maxWidth + 0.01f;
            int before = lines.Count, lineStart = 0, lineEnd = 0, i = 0;
            var hasWord = false;
            while (true)
            {
                var wordStart = i;
                while (wordStart < p.Length && p[wordStart] == ' ')
                    wordStart++;
                if (wordStart >= p.Length)
                    break;
                var wordEnd = wordStart;
                while (wordEnd < p.Length && p[wordEnd] != ' ')
                    wordEnd++;
                if (Fits(lineStart, wordEnd))
                {
                    (lineEnd, hasWord, i) = (wordEnd, true, wordEnd);
                }
                else if (hasWord)
                {
                    // Setting i back to the word that did not fit makes the next pass try it again
                    // at the head of a new line, without the spaces before it.
                    lines.Add((p[lineStart..lineEnd], measure(p[lineStart..lineEnd])));
                    (lineStart, hasWord, i) = (wordStart, false, wordStart);
                }
                else if (Fits(wordStart, wordEnd))
                {
                    // Only the first line's indent did not fit: the word starts the line without it.
                    (lineStart, lineEnd, hasWord, i) = (wordStart, wordEnd, true, wordEnd);
                }
                else
                {
                    // The first unit is taken unmeasured, so the loop advances even when the width
                    // is narrower than one character. With room for ten, "abcdefghijklm" gives
                    // "abcdefghij" and leaves "klm" to share its line with later words.
                    var cut = wordStart + Unit(p, wordStart);
                    while (cut < wordEnd && Fits(wordStart, cut + Unit(p, cut)))
                        cut += Unit(p, cut);
                    lines.Add((p[wordStart..cut], measure(p[wordStart..cut])));
                    (lineStart, i) = (cut, cut);
                }
            }

            // A paragraph without words still yields one empty line, so "a\n\nb" makes three
            // lines.
            if (hasWord)
                lines.Add((p[lineStart..lineEnd], measure(p[lineStart..lineEnd])));
            else if (lines.Count == before)
                lines.Add(("", 0f));
        }

        private static int Unit(string p, int i) => char.IsHighSurrogate(p[i]) && i + 1 < p.Length && char.IsLowSurrogate(p[i + 1]) ? 2 : 1;
    }
}
