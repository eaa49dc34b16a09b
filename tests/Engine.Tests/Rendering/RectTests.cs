/*
 * Checks the rectangle arithmetic that clipping and hit tests rest on: containment, intersection
 * and corners. A rectangle holds its minimum edges but not its maximum ones, so two that share an
 * edge do not both claim a point on it.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class RectTests
{
    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(5f, 2.5f, true)]
    [InlineData(9.99f, 4.99f, true)]
    [InlineData(10f, 2f, false)]
    [InlineData(2f, 5f, false)]
    [InlineData(-0.01f, 2f, false)]
    public void Contains_includes_min_edges_and_excludes_max_edges(float x, float y, bool expected)
    {
        var rect = new Rect(0, 0, 10, 5);

        Assert.Equal(expected, rect.Contains(new Vector2(x, y)));
    }

    /// <summary>
    /// The last two rows are the edge cases. Rectangles that only touch give a width of 0 but keep
    /// the height of 5, and disjoint ones give size 0 x 0 rather than a negative size.
    /// </summary>
    public static TheoryData<Rect, Rect, Rect> Intersections => new()
    {
        { new Rect(0, 0, 10, 10), new Rect(5, 5, 10, 10), new Rect(5, 5, 5, 5) },
        { new Rect(0, 0, 10, 10), new Rect(2, 3, 4, 5), new Rect(2, 3, 4, 5) },
        { new Rect(0, 0, 10, 10), new Rect(10, 0, 5, 5), new Rect(10, 0, 0, 5) },
        { new Rect(0, 0, 10, 10), new Rect(20, 20, 5, 5), new Rect(20, 20, 0, 0) },
    };

    [Theory]
    [MemberData(nameof(Intersections))]
    public void Intersect_is_the_overlap_and_symmetric_in_size(Rect a, Rect b, Rect expected)
    {
        Assert.Equal(expected, a.Intersect(b));
        Assert.Equal(expected.Size, b.Intersect(a).Size);
        // One side without extent is enough to be empty, so 0 x 5 counts.
        Assert.Equal(expected.Width <= 0 || expected.Height <= 0, a.Intersect(b).IsEmpty);
    }

    [Fact]
    public void Corners_and_centre()
    {
        var rect = Rect.FromMinMax(new Vector2(1, 2), new Vector2(5, 10));

        // The size is maximum less minimum: 5 - 1 = 4 and 10 - 2 = 8.
        Assert.Equal(new Rect(1, 2, 4, 8), rect);
        Assert.Equal(new Vector2(1, 2), rect.Min);
        Assert.Equal(new Vector2(5, 10), rect.Max);
        Assert.Equal(new Vector2(3, 6), rect.Center);
    }
}
