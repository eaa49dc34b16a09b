/*
 * Draws from monster drop tables with fixed seeds, so every run repeats the same sequence. Entry
 * builds a loot entry whose currency name serves as its label, and Draw takes once from a table
 * and returns that label. The consumed marks live on the entries and not in the table, so tables
 * built over the same settings affect each other.
 */
using _Wickerby.Data.Id;
using _Wickerby.Scripts.Core.Data.Loot;
using Engine.Mathematics;

namespace Game.Tests.run.loot;

/// <summary>The monster drop tables' draws with a seeded generator: weights, consumption and reset, rolled amounts.</summary>
public class DropTableTests
{
    private static MonsterDropLootTableEntry Entry(string name, float weight, bool consumable) => new()
    {
        item = new MonsterDropEntry { dropType = MonsterDropType.FixedCurrencyValue, _currencyValue = new(1, new CurrencyId { name = name }) },
        weight = weight,
        consumable = consumable,
    };

    /// <summary>
    /// A draw that yields nothing becomes "none", which matches no expected label and so fails the
    /// comparison instead of throwing.
    /// </summary>
    private static string Draw(MonsterDropTable table) => table.Take()?._currencyValue?.currencyId.name ?? "none";

    /// <summary>Each case: entries as name:weight:c (consumable) or :n, then the draws in order for seed 3.</summary>
    [Theory]
    [InlineData("a:1:c b:1:c c:1:c", 6, "each once per three draws, then again")]
    [InlineData("a:1:c b:1:n", 20, "the consumable at most once")]
    [InlineData("a:0:c b:0:c", 4, "zero weights give the first unconsumed")]
    [InlineData("a:0:n b:5:n", 40, "a zero weight beside a positive one is never drawn")]
    public void A_drop_table_draws_by_weight_and_deals_consumable_entries_out_like_a_deck(string spec, int draws, string rule)
    {
        // Turns "a:1:c" into an entry named a with weight 1 that is consumable. The invariant
        // culture keeps the weights readable on machines that use a decimal comma.
        var entries = spec.Split(' ').Select(s => s.Split(':')).Select(p => Entry(p[0], float.Parse(p[1], System.Globalization.CultureInfo.InvariantCulture), p[2] == "c")).ToArray();
        var table = new MonsterDropTable(new MonsterLootDroptableSettings { droptableEntries = entries }, new GameRandom(3));
        var got = Enumerable.Range(0, draws).Select(_ => Draw(table)).ToList();
        // The rule text is also the key that picks the check, so a reworded case that no longer
        // matches falls to the default, which expects nothing but b.
        switch (rule)
        {
            case "each once per three draws, then again":
                Assert.Equal(["a", "b", "c"], got.Take(3).Order());
                // Once all three are consumed the marks reset, so draws four to six deal the full
                // set again; sorting leaves the order within each set free.
                Assert.Equal(["a", "b", "c"], got.Skip(3).Order());
                break;
            case "the consumable at most once":
                // Entry b is never consumed, so the table never runs out and a does not return in
                // the 20 draws.
                Assert.Equal(1, got.Count(g => g == "a"));
                Assert.False(entries[1].isConsumed);
                break;
            case "zero weights give the first unconsumed":
                Assert.Equal(["a", "b", "a", "b"], got);
                break;
            default:
                Assert.All(got, g => Assert.Equal("b", g));
                break;
        }
    }

    [Fact]
    public void A_table_made_later_over_the_same_entries_starts_from_their_marks_and_an_empty_one_draws_nothing()
    {
        var settings = new MonsterLootDroptableSettings { droptableEntries = [Entry("a", 1f, true), Entry("b", 1f, true)] };
        var first = Draw(new MonsterDropTable(settings, new GameRandom(1)));
        var second = Draw(new MonsterDropTable(settings, new GameRandom(1)));
        // Both generators use seed 1, so the second draw differs only because the first table left
        // its mark on the shared entry.
        Assert.NotEqual(first, second);
        Assert.Null(new MonsterDropTable(new MonsterLootDroptableSettings(), new GameRandom(1)).Take());
    }

    [Fact]
    public void A_random_amount_runs_from_its_smallest_to_its_largest_both_included()
    {
        var entry = new MonsterDropEntry { dropType = MonsterDropType.RandomCurrencyValue, _randomCurrencyValue = new() { _currencyId = new CurrencyId { name = "coins" } } };
        var random = new GameRandom(5);
        // The bounds are not set here, so 10 and 100 are the defaults of the random value; 3000
        // draws are plenty to meet both ends.
        var values = Enumerable.Range(0, 3000).Select(_ => entry.GetCurrencyValue(random).value).ToList();
        Assert.Equal(10, values.Min());
        Assert.Equal(100, values.Max());
        Assert.True(entry.IsCurrencyValue());
        Assert.False(entry.IsItem());
    }
}
