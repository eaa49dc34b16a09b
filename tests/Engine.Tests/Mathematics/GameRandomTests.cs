/*
 * Checks that GameRandom keeps its draws within bounds, replays them from a seed or a saved state,
 * spreads them evenly and allocates nothing while drawing. The generators are built from fixed
 * seeds, so even the statistical checks give the same outcome on each run. Drawing advances the
 * generator, so the order of calls inside a test matters. The two helpers at the end draw from
 * whichever generator they are handed.
 */
using System.Numerics;
using Engine.Mathematics;

namespace Engine.Tests.Mathematics;

public class GameRandomTests
{
    /// <summary>
    /// Large enough for the spread checks below: a share of one quarter over 20,000 draws has a
    /// standard deviation of about 0.003, so a margin of 0.02 is more than six times that.
    /// </summary>
    private const int Draws = 20_000;

    [Fact]
    public void Value_stays_inside_zero_to_one()
    {
        var random = new GameRandom(7);
        for (var i = 0; i < Draws; i++)
            Assert.InRange(random.Value, 0f, 1f);
    }

    /// <summary>
    /// The rows show that the low 23 bits decide the result. With those bits all set the value is
    /// exactly 1, and with only the upper nine set it is 0.
    /// </summary>
    [Theory]
    [InlineData(0u, 0f)]
    [InlineData(0x007FFFFFu, 1f)]
    [InlineData(0xFFFFFFFFu, 1f)]
    [InlineData(0xFF800000u, 0f)]
    public void Value_reaches_both_ends_exactly(uint bits, float expected) =>
        Assert.Equal(expected, GameRandom.ToUnitFloat(bits));

    /// <summary>
    /// The upper end is exclusive: -2 to 2 yields -2, -1, 0 and 1, and 5 to 6 can only yield 5.
    /// </summary>
    [Theory]
    [InlineData(0, 3)]
    [InlineData(-2, 2)]
    [InlineData(5, 6)]
    [InlineData(-10, 0)]
    public void Int_range_hits_every_value_but_never_the_upper_end(int min, int max)
    {
        var random = new GameRandom(11);
        var seen = new HashSet<int>();
        for (var i = 0; i < Draws; i++)
        {
            var v = random.Range(min, max);
            Assert.InRange(v, min, max - 1);
            seen.Add(v);
        }

        // Since each draw was within range, a set holding max - min different values proves that
        // none was missed.
        Assert.Equal(max - min, seen.Count);
    }

    /// <summary>
    /// The width here is 2^32 - 1, which does not fit an int and would wrap to -1. The excluded
    /// upper end is the only int outside the range, so one comparison is enough.
    /// </summary>
    [Fact]
    public void Int_range_spanning_all_ints_stays_inside()
    {
        var random = new GameRandom(3);
        for (var i = 0; i < 1000; i++)
            Assert.NotEqual(int.MaxValue, random.Range(int.MinValue, int.MaxValue));
    }

    /// <summary>
    /// An empty or reversed range returns min instead of throwing. From 0 to int.MinValue the width
    /// read as unsigned is 2147483648, so the bounds have to be compared before any such
    /// subtraction is relied on.
    /// </summary>
    [Theory]
    [InlineData(5, 5)]
    [InlineData(5, 2)]
    [InlineData(0, int.MinValue)]
    public void Int_range_without_room_returns_min(int min, int max) =>
        Assert.Equal(min, new GameRandom(1).Range(min, max));

    /// <summary>
    /// The bounds may be equal or reversed, and both ends are allowed as results. The narrow 1e-6
    /// row checks that rounding does not push a draw outside.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-3f, 2.5f)]
    [InlineData(10f, 10f)]
    [InlineData(4f, -4f)]
    [InlineData(1e-6f, 2e-6f)]
    public void Float_range_stays_between_the_bounds(float min, float max)
    {
        var random = new GameRandom(5);
        var low = MathF.Min(min, max);
        var high = MathF.Max(min, max);
        for (var i = 0; i < Draws; i++)
            Assert.InRange(random.Range(min, max), low, high);
    }

    [Fact]
    public void Restoring_a_state_replays_the_sequence()
    {
        var random = new GameRandom(99);
        // Moves the generator off its seeded start, so that restoring is tested from the middle of
        // a sequence.
        random.Range(0, 10);
        // The saved state must stay as it was while the draws below advance the generator, or the
        // replay would start too late.
        var saved = random.CurrentState;
        var first = Draw(random);
        random.CurrentState = saved;
        Assert.Equal(first, Draw(random));
    }

    [Fact]
    public void Reseeding_replays_the_sequence_and_seeds_differ()
    {
        var random = new GameRandom(42);
        var first = Draw(random);
        random.InitState(42);
        Assert.Equal(first, Draw(random));
        Assert.Equal(first, Draw(new GameRandom(42)));
        Assert.NotEqual(first, Draw(new GameRandom(43)));
    }

    /// <summary>
    /// Zero, negative and extreme seeds must not leave the generator stuck: more than 16 of the 32
    /// values have to differ.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    [InlineData(int.MinValue)]
    public void Every_seed_gives_a_varied_sequence(int seed)
    {
        var values = Draw(new GameRandom(seed));
        Assert.True(values.Distinct().Count() > values.Length / 2);
    }

    [Fact]
    public void Restoring_an_all_zero_state_fails_loudly()
    {
        var random = new GameRandom(1);
        // The setter itself has to throw, before any draw. Assert.Throws accepts this exact
        // exception type and not a derived one.
        Assert.Throws<ArgumentException>(() => random.CurrentState = default);
    }

    [Fact]
    public void Inside_unit_circle_is_within_radius_one_and_evenly_spread()
    {
        var random = new GameRandom(13);
        var inner = 0;
        var sum = Vector2.Zero;
        for (var i = 0; i < Draws; i++)
        {
            var p = random.InsideUnitCircle;
            Assert.True(p.Length() <= 1f + 1e-6f, $"{p} is outside the unit circle");
            // Area grows with the square of the radius, so half the radius covers a quarter of the
            // disc. Drawing the radius evenly would crowd half of the points in here.
            if (p.Length() < 0.5f)
                inner++;
            sum += p;
        }

        // An even spread puts a quarter of the points inside half the radius, centred on the origin.
        Assert.InRange(inner / (float)Draws, 0.23f, 0.27f);
        Assert.InRange((sum / Draws).Length(), 0f, 0.02f);
    }

    [Fact]
    public void Rotation_is_unit_length_and_evenly_spread()
    {
        var random = new GameRandom(17);
        var sum = Vector3.Zero;
        for (var i = 0; i < Draws; i++)
        {
            var q = random.Rotation;
            Assert.InRange(q.Length(), 0.9999f, 1.0001f);
            // Evenly spread rotations carry one fixed vector evenly over the sphere, so the
            // average tends to zero. For 20,000 draws its length is typically about 0.007, well
            // below the limit.
            sum += Vector3.Transform(Vector3.UnitX, q);
        }

        Assert.InRange((sum / Draws).Length(), 0f, 0.03f);
    }

    [Fact]
    public void Draws_do_not_allocate()
    {
        var random = new GameRandom(1);
        // One round before measuring keeps one-time allocations, such as those of first-use setup,
        // out of the count. The counter covers this thread only, so tests running in parallel do
        // not disturb it.
        DrawEverything(random);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 1000; i++)
            DrawEverything(random);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    private static void DrawEverything(GameRandom random)
    {
        _ = random.Value;
        _ = random.Range(0f, 1f);
        _ = random.Range(0, 10);
        _ = random.InsideUnitCircle;
        _ = random.Rotation;
        _ = random.CurrentState;
    }

    /// <summary>
    /// Advances the generator by 32 draws. It allocates its array, so it has no place in the
    /// allocation test.
    /// </summary>
    private static float[] Draw(GameRandom random)
    {
        var values = new float[32];
        for (var i = 0; i < values.Length; i++)
            values[i] = random.Value;
        return values;
    }
}
