/*
 * Checks that capped text keeps within MaxLength characters, ends in an ellipsis once cut, and is
 * not cut inside a surrogate pair.
 */
using Game.UI;

namespace Game.Tests.screens.common;

public sealed class ShownTextTests
{
    [Theory]
    [InlineData(null, 0, "")]
    [InlineData("short", 5, "short")]
    [InlineData("exactly", ShownText.MaxLength, "")]
    [InlineData("longer", ShownText.MaxLength + 1, "...")]
    public void A_text_past_the_cap_is_cut_with_an_ellipsis(string? text, int length, string endsWith)
    {
        // The word itself serves when it is long enough; otherwise a filler of the requested
        // length replaces it.
        var input = text is null ? null : length <= text.Length ? text : new string('a', length);

        var shown = ShownText.Cap(input);

        Assert.Equal(Math.Min(length, ShownText.MaxLength), shown.Length);
        Assert.EndsWith(endsWith, shown);
    }

    [Fact]
    public void The_cut_never_splits_a_surrogate_pair()
    {
        // An emoji takes two chars, so a plain cut at MaxLength - 3 would keep only the first half
        // of the first one.
        var text = new string('a', ShownText.MaxLength - 4) + "😀😀😀";

        var shown = ShownText.Cap(text);

        Assert.False(char.IsHighSurrogate(shown[^4]));
        Assert.EndsWith("...", shown);
    }
}
