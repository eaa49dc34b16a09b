/*
 * Checks the conversion between float colour channels and bytes: scaling by 255, clamping, and
 * rounding ties to the even byte. The tie rows only mean something if the product is exactly
 * halfway, so a separate test confirms that for the values used.
 */
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class Color32Tests
{
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(1f, 255)]
    [InlineData(-0.5f, 0)] // clamped
    [InlineData(2f, 255)]
    [InlineData(float.NaN, 0)]
    [InlineData(float.PositiveInfinity, 255)]
    [InlineData(0.2f, 51)]
    [InlineData(0.1f, 26)] // 25.5000008: just above the tie
    [InlineData(0.5f, 128)] // 127.5: tie, to the even byte
    [InlineData(126.5f / 255f, 126)] // tie, even byte below
    [InlineData(2.5f / 255f, 2)] // tie, even byte below
    [InlineData(3.5f / 255f, 4)] // tie, even byte above
    [InlineData(0.003f, 1)] // 0.765
    [InlineData(0.001f, 0)] // 0.255
    public void Float_channels_become_bytes_clamped_and_rounded_half_to_even(float channel, int expected) =>
        Assert.Equal((byte)expected, Color32.ToByte(channel));

    [Fact]
    public void The_tie_cases_really_are_ties_in_single_precision()
    {
        // If division and multiplication did not give back the exact half, these inputs would test
        // ordinary rounding instead of the tie rule.
        Assert.Equal(126.5f, (126.5f / 255f) * 255f);
        Assert.Equal(2.5f, (2.5f / 255f) * 255f);
        Assert.Equal(3.5f, (3.5f / 255f) * 255f);
    }

    [Theory]
    [InlineData(0, 0f)]
    [InlineData(255, 1f)]
    [InlineData(51, 0.2f)]
    [InlineData(128, 128f / 255f)]
    public void Bytes_become_floats_divided_by_255(int value, float expected)
    {
        var c = new Color32((byte)value, (byte)value, (byte)value, (byte)value).ToColor();
        Assert.Equal(new Color(expected, expected, expected, expected), c);
    }

    [Fact]
    public void Every_byte_survives_the_round_trip()
    {
        // Dividing by 255 may round, but the error stays far below half a step, so rounding must
        // return the same byte.
        for (var i = 0; i < 256; i++)
            Assert.Equal((byte)i, Color32.ToByte(new Color32((byte)i, 0, 0, 0).ToColor().r));
    }

    /// <summary>
    /// Four different values expose swapped channels, and -1 shows that clamping applies here too.
    /// </summary>
    [Fact]
    public void Colours_convert_channel_by_channel() =>
        Assert.Equal(new Color32(255, 128, 0, 51), Color32.FromColor(new Color(1f, 0.5f, -1f, 0.2f)));
}
