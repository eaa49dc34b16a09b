/*
 * Checks the properties callers can rely on in PerlinNoise.Noise: its range, repeatability, value
 * at whole numbers and smoothness. No exact noise values are pinned apart from the one half at
 * whole-number points.
 */
using Engine.Mathematics;

namespace Engine.Tests.Mathematics;

public class PerlinNoiseTests
{
    [Fact]
    public void Noise_stays_in_zero_to_one_and_uses_the_range()
    {
        // Low starts at the top of the range and high at the bottom, so the first sample replaces
        // both.
        var low = 1f;
        var high = 0f;
        for (var i = 0; i < 300; i++)
        {
            for (var j = 0; j < 300; j++)
            {
                // The uneven steps land at many different places inside the unit cells, and the
                // offset brings in negative coordinates.
                var n = PerlinNoise.Noise((i * 0.137f) - 20f, (j * 0.173f) - 20f);
                Assert.InRange(n, 0f, 1f);
                low = MathF.Min(low, n);
                high = MathF.Max(high, n);
            }
        }

        Assert.True(low < 0.25f && high > 0.75f, $"noise only spans {low}..{high}");
    }

    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(12.3f, -4.56f)]
    [InlineData(-1000.25f, 77.7f)]
    public void Noise_is_the_same_for_the_same_point(float x, float y) =>
        Assert.Equal(PerlinNoise.Noise(x, y), PerlinNoise.Noise(x, y));

    /// <summary>
    /// Gradient noise is zero at lattice points, which becomes 0.5 once mapped to the range 0 to 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(3f, -7f)]
    [InlineData(-255f, 1024f)]
    public void Whole_number_points_give_one_half(float x, float y) =>
        Assert.Equal(0.5f, PerlinNoise.Noise(x, y), 5);

    [Fact]
    public void Noise_varies_smoothly()
    {
        for (var i = 0; i < 2000; i++)
        {
            var x = i * 0.01f;
            var y = 3.3f - (i * 0.007f);
            // Moving x by 0.001 may change the noise by less than 0.01, so a seam between cells
            // would show up as a jump.
            var step = MathF.Abs(PerlinNoise.Noise(x + 0.001f, y) - PerlinNoise.Noise(x, y));
            Assert.True(step < 0.01f, $"jump of {step} at ({x}, {y})");
        }
    }

    [Fact]
    public void Noise_is_not_flat() =>
        Assert.NotEqual(PerlinNoise.Noise(0.3f, 0.7f), PerlinNoise.Noise(5.6f, 2.1f));
}
