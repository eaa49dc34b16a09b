/*
 * Draws Text labels into a RecordingRenderer and asserts on the recorded calls: their strings,
 * positions, sizes and colours. The cases cover wrapping, the visible-character limit, alignment,
 * colour markup, best fit and canvas scale, and the last test asks for the preferred size without
 * drawing. The expected numbers rest on the 11 px character width at size 20 and on a line height
 * equal to the font size.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

public class TextTests
{
    // At size 20 the null renderer's estimate makes every character 11 px wide: 110 px holds 10.
    private const float Size = 20f;

    /// <summary>
    /// Draws once at canvas scale 1 into a new recorder, so calls from an earlier draw of the same
    /// label never mix with these.
    /// </summary>
    private static RecordingRenderer Draw(Text label, Rect rect, float alpha = 1f)
    {
        var renderer = new RecordingRenderer();
        label.Draw(renderer, rect, alpha, Vector2.One);
        return renderer;
    }

    /// <summary>
    /// A bar separates expected lines. "  indented" is exactly ten characters with its indent and
    /// so fits 110 px, while "exactly ten" has eleven and breaks. A word too long for a line starts
    /// on its own line before it is cut, as "go" shows.
    /// </summary>
    [Theory]
    [InlineData("the quick brown fox jumps", "the quick|brown fox|jumps")]
    [InlineData("exactly ten", "exactly|ten")]
    [InlineData("one\ntwo three", "one|two three")]
    [InlineData("first\n\nthird", "first||third")]
    [InlineData("abcdefghijklmnopqrstuvwxy", "abcdefghij|klmnopqrst|uvwxy")]
    [InlineData("go abcdefghijklm", "go|abcdefghij|klm")]
    [InlineData("a  b   ", "a  b")]
    [InlineData("  indented line", "  indented|line")]
    public void Words_wrap_to_the_rect_width(string text, string expectedLines)
    {
        var label = new Text { text = text, fontSize = Size };

        var renderer = Draw(label, new Rect(0, 0, 110, 200));

        // A blank line produces no recorded text, so "first||third" is expected as two strings.
        Assert.Equal(expectedLines.Split('|').Where(l => l.Length > 0), renderer.Texts);
        var lineTops = renderer.OfKind(DrawKind.Text).Select(c => c.Points[0].Y).Distinct();
        Assert.All(lineTops, y => Assert.Equal(0f, y % Size));
    }

    /// <summary>
    /// The space dropped at a break still counts: 13 covers the nine characters of "the quick",
    /// that space and "bro". A negative limit shows nothing, and one beyond the end shows the whole
    /// text.
    /// </summary>
    [Theory]
    [InlineData(0, "")]
    [InlineData(-3, "")]
    [InlineData(3, "the")]
    [InlineData(4, "the ")]
    [InlineData(13, "the quick|bro")]
    [InlineData(99, "the quick|brown fox")]
    public void Only_the_first_visible_characters_are_drawn_and_the_lines_keep_their_breaks(int visible, string expectedLines)
    {
        var label = new Text { text = "the quick brown fox", fontSize = Size, maxVisibleCharacters = visible };
        var renderer = Draw(label, new Rect(0, 0, 110, 200));
        // Empty strings are removed from both sides, so a limit of zero passes whether the label
        // draws nothing or draws empty text.
        Assert.Equal(expectedLines.Split('|').Where(l => l.Length > 0), renderer.Texts.Where(t => t.Length > 0));
    }

    [Fact]
    public void Without_wrapping_only_line_breaks_split_lines()
    {
        // The first line needs 19 * 11 = 209 px, well over the 110 px rect, and must still come
        // out whole.
        var label = new Text { text = "the quick brown fox\njumps", fontSize = Size, wordWrap = false };
        Assert.Equal(["the quick brown fox", "jumps"], Draw(label, new Rect(0, 0, 110, 200)).Texts);
    }

    [Theory]
    [InlineData(Alignment.TopLeft, 10f, 20f)]
    [InlineData(Alignment.MiddleCenter, 10f + ((200f - 55f) / 2f), 20f + ((100f - 40f) / 2f))]
    [InlineData(Alignment.BottomRight, 10f + 200f - 55f, 20f + 100f - 40f)]
    public void Alignment_places_the_block_and_each_line(Alignment alignment, float firstX, float firstY)
    {
        // "hello" is 55 px wide and "hi" 22 px, and the two lines are 40 px high.
        var label = new Text { text = "hello\nhi", fontSize = Size, alignment = alignment };

        var calls = Draw(label, new Rect(10, 20, 200, 100)).OfKind(DrawKind.Text);

        Assert.Equal(new Vector2(firstX, firstY), calls[0].Points[0]);
        // Each line is aligned by its own width, not the block's: centred, "hello" starts at 82.5
        // and "hi" at 99.
        var secondX = 10f + ((200f - 22f) * alignment.Horizontal());
        Assert.Equal(new Vector2(secondX, firstY + Size), calls[1].Points[0]);
    }

    [Fact]
    public void Colour_markup_splits_a_line_into_runs()
    {
        var label = new Text { text = "Gold <color=#ffcc00>+25</color> ok", fontSize = Size, color = Color.White };

        var calls = Draw(label, new Rect(0, 0, 500, 100), alpha: 0.5f).OfKind(DrawKind.Text);

        Assert.Equal(["Gold ", "+25", " ok"], calls.Select(c => c.Text));
        // Each run starts where the one before it ends: "Gold " takes 5 * 11 = 55 px, and "+25"
        // adds 33 to reach 88.
        Assert.Equal([0f, 55f, 88f], calls.Select(c => c.Points[0].X));
        Assert.Equal(Color.FromHex("#ffcc00").WithAlpha(0.5f), calls[1].Color);
        Assert.Equal(Color.White.WithAlpha(0.5f), calls[2].Color);
    }

    /// <summary>
    /// Only a hex colour tag is taken out, in either letter case and even when it is never closed.
    /// A named colour, a closing tag with no opening one and other tags are drawn as text.
    /// </summary>
    [Theory]
    [InlineData("<color=red>x</color>", "<color=red>x</color>")]
    [InlineData("a </color> b", "a </color> b")]
    [InlineData("<b>bold</b>", "<b>bold</b>")]
    [InlineData("<color=#00ff00>never closed", "never closed")]
    [InlineData("<COLOR=#00FF00>up</COLOR>", "up")]
    public void Markup_that_is_not_a_colour_stays_as_written(string text, string expected)
    {
        var label = new Text { text = text, fontSize = Size };
        Assert.Equal(expected, string.Concat(Draw(label, new Rect(0, 0, 1000, 100)).Texts));

        // With rich text off, even valid colour tags must be drawn literally.
        label.richText = false;
        Assert.Equal(text, string.Concat(Draw(label, new Rect(0, 0, 1000, 100)).Texts));
    }

    [Fact]
    public void Best_fit_steps_the_size_down_until_the_text_fits()
    {
        var label = new Text { text = "aaaa bbbb", fontSize = Size, bestFit = true, minFontSize = 12 };

        // At size 20 the text is 99 px wide, so it wraps in 90 px to two lines, 40 px high in a 30
        // px rect. At 18 it is back on one line.
        var fits = Draw(label, new Rect(0, 0, 90, 30)).OfKind(DrawKind.Text);
        Assert.Equal(["aaaa bbbb"], fits.Select(c => c.Text));
        Assert.Equal(18f, fits[0].Size);

        // Nothing fits here, as one line at size 12 is already taller than 10 px, so the search
        // must stop at minFontSize.
        var floor = Draw(label, new Rect(0, 0, 20, 10)).OfKind(DrawKind.Text);
        Assert.All(floor, c => Assert.Equal(12f, c.Size));
    }

    [Fact]
    public void Font_size_follows_the_canvas_scale()
    {
        var label = new Text { text = "abc", fontSize = Size };
        var renderer = new RecordingRenderer();
        label.Draw(renderer, new Rect(0, 0, 500, 100), 1f, new Vector2(1.5f, 1.5f));
        Assert.Equal(30f, renderer.Calls[0].Size);
    }

    [Fact]
    public void Preferred_size_is_the_widest_line_by_the_wrapped_height()
    {
        var label = new Text { text = "the quick brown fox jumps", fontSize = Size };
        var measure = new NullRenderer();
        // Without a width limit the 25 characters stay on one line. At 110 px they wrap to three,
        // the widest being "the quick" and "brown fox" at 9 * 11 = 99.
        Assert.Equal(new Vector2(25 * 11, Size), label.GetPreferredSize(measure));
        Assert.Equal(new Vector2(99, 3 * Size), label.GetPreferredSize(measure, 110));
    }
}
