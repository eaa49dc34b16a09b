/*
 * Checks how Gradient.Evaluate blends its colour keys and alpha keys, which are two separate lists
 * with their own times. It covers times between and beyond the keys, missing lists and keys in the
 * wrong order.
 */
using Engine.Mathematics;
using Engine.Rendering;

namespace Engine.Tests.Mathematics;

public class GradientTests
{
    private static Gradient RedToBlueFading() => new()
    {
        colorKeys = { new GradientColorKey(new Color(1f, 0f, 0f), 0.2f), new GradientColorKey(new Color(0f, 0f, 1f), 0.6f) },
        alphaKeys = { new GradientAlphaKey(1f, 0f), new GradientAlphaKey(0.5f, 0.5f), new GradientAlphaKey(0f, 1f) },
    };

    /// <summary>
    /// At 0.4 the colour is halfway between its keys at 0.2 and 0.6, while alpha is four fifths of
    /// the way from 1 to 0.5, which gives 0.6.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0f, 0f, 1f)]
    [InlineData(0.2f, 1f, 0f, 0f, 0.8f)]
    [InlineData(0.4f, 0.5f, 0f, 0.5f, 0.6f)]
    [InlineData(0.5f, 0.25f, 0f, 0.75f, 0.5f)]
    [InlineData(0.75f, 0f, 0f, 1f, 0.25f)]
    [InlineData(1f, 0f, 0f, 1f, 0f)]
    [InlineData(-1f, 1f, 0f, 0f, 1f)]
    [InlineData(2f, 0f, 0f, 1f, 0f)]
    public void Colour_and_alpha_blend_linearly_and_hold_at_the_ends(float time, float r, float g, float b, float a)
    {
        var c = RedToBlueFading().Evaluate(time);
        Assert.Equal(r, c.r, 4);
        Assert.Equal(g, c.g, 4);
        Assert.Equal(b, c.b, 4);
        Assert.Equal(a, c.a, 4);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    public void Missing_keys_give_white_and_opaque(float time)
    {
        Assert.Equal(Color.White, new Gradient().Evaluate(time));
        var onlyAlpha = new Gradient { alphaKeys = { new GradientAlphaKey(0.25f, 0f) } };
        Assert.Equal(Color.White.WithAlpha(0.25f), onlyAlpha.Evaluate(time));
        // The colour key carries alpha 0, yet the result is opaque: alpha comes from the alpha
        // keys alone.
        var onlyColour = new Gradient { colorKeys = { new GradientColorKey(new Color(0f, 1f, 0f, 0f), 0.3f) } };
        Assert.Equal(new Color(0f, 1f, 0f, 1f), onlyColour.Evaluate(time));
    }

    [Fact]
    public void Keys_out_of_order_fail_loudly()
    {
        var gradient = new Gradient { alphaKeys = { new GradientAlphaKey(1f, 0.8f), new GradientAlphaKey(0f, 0.1f) } };
        // Time 0 lies before both keys, so the order must be checked even when no blending is
        // needed.
        var error = Assert.Throws<InvalidOperationException>(() => gradient.Evaluate(0f));
        Assert.Contains("alpha", error.Message);
    }
}
