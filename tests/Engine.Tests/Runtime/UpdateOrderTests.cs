using Engine.Runtime;

namespace Engine.Tests.Runtime;

/// <summary>
/// Many components switched on and off between frames, the way pooled objects come and go: every frame
/// updates exactly the enabled ones, by execution order then creation order, whatever was switched before.
/// </summary>
public class UpdateOrderTests
{
    private sealed class Early : Probe;

    [ExecutionOrder(-5)]
    private sealed class Late : Probe;

    [Theory]
    [InlineData(1, 40, 3)]
    [InlineData(2, 120, 12)]
    [InlineData(3, 300, 60)]
    public void Toggled_components_keep_the_order_of_execution_then_creation(int seed, int count, int togglesPerFrame)
    {
        var (runtime, sim) = TestRuntime.Create();
        var journal = new List<string>();
        var all = new List<Probe>();
        for (var i = 0; i < count; i++)
        {
            var o = runtime.CreateObject($"o{i}");
            Probe p = i % 3 == 0 ? o.AddComponent<Late>() : o.AddComponent<Early>();
            p.Tag = $"{(p is Late ? 0 : 1)}:{i:D4}";
            p.Journal = journal;
            all.Add(p);
        }

        var random = new Random(seed);
        for (var frame = 0; frame < 40; frame++)
        {
            for (var t = 0; t < togglesPerFrame; t++)
            {
                var p = all[random.Next(count)];
                p.Enabled = !p.Enabled;
            }

            journal.Clear();
            sim.Step();
            var updated = journal.Where(e => e.EndsWith(".update", StringComparison.Ordinal)).ToList();
            var expected = all.Where(p => p.Enabled).Select(p => $"{p.Tag}.update").Order(StringComparer.Ordinal).ToList();
            Assert.Equal(expected, updated);
        }
    }
}
