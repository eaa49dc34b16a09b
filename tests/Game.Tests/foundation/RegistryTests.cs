/*
 * Pins down the order and timing of the registry's events and how it stores items. The constructor
 * subscribes to all four events and records each as text, with the count seen at that moment, so
 * the cases can compare a whole sequence at once. The test framework creates a new instance per
 * case, which keeps the registry and the record from carrying over.
 */
using _Wickerby.Scripts.Utils;

namespace Game.Tests.foundation;

public class RegistryTests
{
    private readonly Registry<string> registry = new();
    private readonly List<string> events = new();

    public RegistryTests()
    {
        registry.onItemAdded += item => events.Add($"added {item} ({registry.Count})");
        registry.onItemRemoved += item => events.Add($"removed {item} ({registry.Count})");
        registry.onBecameEmpty += () => events.Add("empty");
        registry.onBecameUnempty += () => events.Add("unempty");
    }

    /// <summary>
    /// In the steps, "+a" adds a and "-a" removes it. The number in brackets is the count the
    /// handler saw, so "added a (1)" means the item was already in the list. Removing an absent
    /// item still raises the removed event, and the empty event too if the count is 0, even when
    /// nothing was ever added.
    /// </summary>
    public static TheoryData<string[], string[]> Cases => new()
    {
        { ["+a"], ["added a (1)", "unempty"] },
        { ["+a", "+b"], ["added a (1)", "unempty", "added b (2)"] },
        { ["+a", "-a"], ["added a (1)", "unempty", "removed a (0)", "empty"] },
        { ["+a", "+b", "-a"], ["added a (1)", "unempty", "added b (2)", "removed a (1)"] },
        { ["-x"], ["removed x (0)", "empty"] },
        { ["+a", "-x"], ["added a (1)", "unempty", "removed x (1)"] },
        { ["+a", "+a", "-a", "-a"], ["added a (1)", "unempty", "added a (2)", "removed a (1)", "removed a (0)", "empty"] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Events_fire_after_the_list_changed_in_this_order(string[] steps, string[] expected)
    {
        foreach (var step in steps)
        {
            if (step[0] == '+')
                registry.AddItem(step[1..]);
            else
                registry.RemoveItem(step[1..]);
        }

        Assert.Equal(expected, events);
    }

    [Fact]
    public void Items_are_held_in_insertion_order_through_a_read_only_view()
    {
        registry.AddItem("b");
        registry.AddItem("a");
        registry.AddItem("b");
        // Takes out the first match only: b, a, b becomes a, b.
        registry.RemoveItem("b");

        Assert.Equal(["a", "b"], registry.Items);
        Assert.False(registry.IsEmpty);
        Assert.Throws<NotSupportedException>(() => ((IList<string>)registry.Items).Add("c"));
    }

    [Fact]
    public void Handlers_run_in_subscription_order_and_can_unsubscribe()
    {
        var order = new List<int>();
        // Kept in a variable because unsubscribing needs the same delegate again. The first add
        // records 1 and 2, the second only 2.
        Action<string> first = _ => order.Add(1);
        registry.onItemAdded += first;
        registry.onItemAdded += _ => order.Add(2);

        registry.AddItem("a");
        registry.onItemAdded -= first;
        registry.AddItem("b");

        Assert.Equal([1, 2, 2], order);
    }
}
