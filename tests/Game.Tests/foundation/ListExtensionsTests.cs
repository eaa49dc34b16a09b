/*
 * Checks the list helpers that add without duplicates and the random pick, whose generator is
 * passed in so that the result is predictable.
 */
using _Wickerby.Scripts.Utils;
using _Wickerby.Scripts.Utils.Extensions;

namespace Game.Tests.foundation;

public class ListExtensionsTests
{
    /// <summary>
    /// In the first row "a" is skipped because the list has it, and the second "b" and "c" because
    /// the range has just added them. Comparison is case-sensitive.
    /// </summary>
    [Theory]
    [InlineData(new[] { "a" }, new[] { "b", "a", "b", "c", "c" }, new[] { "a", "b", "c" })]
    [InlineData(new string[0], new[] { "A", "a" }, new[] { "A", "a" })]
    [InlineData(new[] { "a" }, new string[0], new[] { "a" })]
    public void Adding_a_range_appends_each_new_element_once(string[] start, string[] range, string[] expected)
    {
        var list = start.ToList();

        list.AddUniqueItemsFromRange(range);

        Assert.Equal(expected, list);
    }

    [Fact]
    public void Unique_adds_report_and_skip_present_items()
    {
        var list = new List<int> { 1 };

        list.AddUnique(1);
        list.AddUnique(2);

        // The list is 1, 2 by now, so 2 is refused and 3 added.
        Assert.False(list.AddIfNotContains(2));
        Assert.True(list.AddIfNotContains(3));
        Assert.Equal([1, 2, 3], list);
    }

    [Fact]
    public void A_random_element_comes_from_the_generators_index_over_the_whole_list()
    {
        var list = new List<string> { "a", "b", "c" };
        var asked = new List<(int, int)>();

        var picked = list.GetRandom((min, max) =>
        {
            asked.Add((min, max));
            return 2;
        });

        Assert.Equal("c", picked);
        // The upper bound is exclusive: three elements ask for 0 to 3.
        Assert.Equal([(0, 3)], asked);
        // An empty list throws although the generator offers an index.
        Assert.Throws<InvalidOperationException>(() => new List<string>().GetRandom((_, _) => 0));
    }
}
