/*
 * Verifies how SignalBus delivers a signal when its list of handlers changes mid-fire, when a
 * handler throws, and how much a fire allocates. Each test makes its own bus, declares Hit before
 * subscribing, and fires more than once, because the effect of a change often shows only in the
 * next fire. Handlers append to a list or a counter, which is then compared as a whole.
 */
using Engine.Diagnostics;
using Engine.Injection;
using Engine.Tests.Runtime;

namespace Engine.Tests.Injection;

/// <summary>Firing while handlers come and go or throw, and firing a struct signal without allocating.</summary>
public class SignalBusTests
{
    public readonly record struct Hit(int Damage);

    [Fact]
    public void A_handler_unsubscribed_during_a_fire_is_not_called_in_that_fire()
    {
        var (runtime, _) = TestRuntime.Create();
        var bus = new SignalBus(runtime);
        bus.DeclareSignal<Hit>();
        var calls = new List<string>();
        // Held in a variable because Unsubscribe needs the same delegate that was subscribed.
        Action<Hit> second = _ => calls.Add("second");
        // Limits the unsubscribe to the first fire, as this handler runs again in the second.
        var removed = false;
        bus.Subscribe<Hit>(_ =>
        {
            calls.Add("first");
            if (!removed)
                bus.Unsubscribe(second);
            removed = true;
        });
        bus.Subscribe(second);
        Action third = () => calls.Add("third");
        bus.Subscribe<Hit>(third);
        bus.Fire(new Hit(1));
        bus.Fire(new Hit(2));
        // The second handler is missing even from the first fire, while the third, behind the
        // removed one, is not skipped.
        Assert.Equal(["first", "third", "first", "third"], calls);
    }

    [Fact]
    public void A_handler_subscribed_during_a_fire_first_hears_the_next_fire()
    {
        var (runtime, _) = TestRuntime.Create();
        var bus = new SignalBus(runtime);
        bus.DeclareSignal<Hit>();
        var calls = new List<string>();
        // Without this flag the second fire would subscribe another late handler.
        var added = false;
        bus.Subscribe<Hit>(_ =>
        {
            calls.Add("first");
            if (!added)
                bus.Subscribe<Hit>(_ => calls.Add("late"));
            added = true;
        });
        bus.Fire(new Hit(1));
        bus.Fire(new Hit(2));
        // The late handler is absent from the first fire and runs once in the second.
        Assert.Equal(["first", "first", "late"], calls);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_throwing_handler_is_logged_and_the_handlers_after_it_still_run(bool rethrow)
    {
        var (runtime, _) = TestRuntime.Create();
        runtime.RethrowExceptions = rethrow;
        var bus = new SignalBus(runtime);
        bus.DeclareSignal<Hit>();
        var calls = new List<int>();
        bus.Subscribe<Hit>(_ => throw new InvalidOperationException("boom"));
        bus.Subscribe<Hit>(h => calls.Add(h.Damage));
        if (rethrow)
            Assert.Throws<InvalidOperationException>(() => bus.Fire(new Hit(3)));
        else
            bus.Fire(new Hit(3));
        // The error is logged in both modes; rethrowing comes on top of logging and does not
        // replace it.
        var error = Assert.Single(runtime.Log.Lines, l => l.Level == LogLevel.Error);
        Assert.Contains("Hit", error.Text);
        // What the second handler heard is checked only when rethrowing is off.
        if (!rethrow)
            Assert.Equal([3], calls);
        calls.Clear();
        runtime.RethrowExceptions = false;
        // A further fire shows that the earlier exception left the bus usable and its
        // subscriptions in place.
        bus.Fire(new Hit(4));
        Assert.Equal([4], calls);
    }

    [Fact]
    public void Firing_a_struct_signal_allocates_nothing()
    {
        var (runtime, _) = TestRuntime.Create();
        var bus = new SignalBus(runtime);
        bus.DeclareSignal<Hit>();
        var total = 0;
        bus.Subscribe<Hit>(h => total += h.Damage);
        bus.Subscribe<Hit>(() => total++);
        // A warm-up fire, so that one-time costs of the first call stay outside the measurement.
        bus.Fire(new Hit(1));
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
            bus.Fire(new Hit(1));
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // A fire adds 1 for the damage and 1 from the handler without a parameter, so 101 fires,
        // warm-up included, give 202.
        Assert.Equal(202, total);
    }
}
