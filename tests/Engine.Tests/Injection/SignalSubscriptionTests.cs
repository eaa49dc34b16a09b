/*
 * Tests the disposable handle that Subscribe returns, the SubscriptionBag that collects such
 * handles, and the order argument. NewBus supplies a fresh bus with Hit already declared, so
 * handlers from one test cannot reach another. The tests subscribe, dispose at a chosen moment and
 * fire again, then read from the recorded calls which subscriptions were still alive.
 */
using Engine.Injection;
using Engine.Tests.Runtime;

namespace Engine.Tests.Injection;

/// <summary>Subscription handles, their bag, and declared handler order.</summary>
public class SignalSubscriptionTests
{
    public readonly record struct Hit(int Damage);

    [Fact]
    public void Disposing_a_handle_unsubscribes_once_and_a_second_dispose_is_harmless()
    {
        var bus = NewBus();
        var calls = new List<int>();
        var handle = bus.Subscribe<Hit>(h => calls.Add(h.Damage));
        bus.Fire(new Hit(1));
        handle.Dispose();
        handle.Dispose();
        bus.Fire(new Hit(2));
        Assert.Equal([1], calls);
    }

    [Fact]
    public void A_handle_disposed_during_a_fire_is_not_called_for_the_rest_of_it()
    {
        var bus = NewBus();
        var calls = new List<string>();
        // Declared ahead of the subscriptions because the handlers capture them and dispose them
        // from inside the fire.
        IDisposable? second = null;
        IDisposable? own = null;
        bus.Subscribe<Hit>(_ =>
        {
            calls.Add("first");
            second!.Dispose();
        });
        second = bus.Subscribe<Hit>(_ => calls.Add("second"));
        own = bus.Subscribe<Hit>(_ =>
        {
            calls.Add("own");
            own!.Dispose();
        });
        bus.Subscribe<Hit>(() => calls.Add("last"));
        bus.Fire(new Hit(1));
        bus.Fire(new Hit(2));
        // In the first fire the second handler is disposed before its turn, and own removes itself
        // while running without costing last its call. Only first and last remain for the second
        // fire.
        Assert.Equal(["first", "own", "last", "first", "last"], calls);
    }

    [Fact]
    public void An_old_handle_leaves_a_later_subscription_of_the_same_handler_alone()
    {
        var bus = NewBus();
        var calls = 0;
        Action<Hit> handler = _ => calls++;
        var old = bus.Subscribe(handler);
        bus.Unsubscribe(handler);
        // The delegate is the same but the subscription is new. The old handle stands for the
        // ended one, so disposing it must not remove this one; matching by delegate would, and the
        // count would be 0.
        bus.Subscribe(handler);
        old.Dispose();
        bus.Fire(new Hit(1));
        Assert.Equal(1, calls);
    }

    [Fact]
    public void Handlers_run_by_their_declared_order_then_in_subscription_order()
    {
        var bus = NewBus();
        var calls = new List<string>();
        bus.Subscribe<Hit>(_ => calls.Add("late"), order: 1);
        // A subscription without an order ranks between -1 and 1, and ties such as a and b keep
        // the order in which they subscribed.
        bus.Subscribe<Hit>(_ => calls.Add("a"));
        bus.Subscribe<Hit>(_ => calls.Add("early"), order: -1);
        bus.Subscribe<Hit>(() => calls.Add("b"));
        bus.Subscribe<Hit>(_ => calls.Add("later"), order: 1);
        bus.Fire(new Hit(1));
        Assert.Equal(["early", "a", "b", "late", "later"], calls);
    }

    [Fact]
    public void A_bag_gives_up_all_its_handles_once_and_refuses_to_keep_one_added_after()
    {
        var bus = NewBus();
        var calls = 0;
        var bag = new SubscriptionBag();
        bag.Add(bus.Subscribe<Hit>(_ => calls++));
        bag.Add(bus.Subscribe<Hit>(() => calls++));
        bus.Fire(new Hit(1));
        bag.Dispose();
        bag.Dispose();
        // The bag is already disposed, so it ends this subscription at once instead of holding it.
        // The next fire then reaches nobody, and the count stays at the 2 from the first.
        bag.Add(bus.Subscribe<Hit>(_ => calls++));
        bus.Fire(new Hit(2));
        Assert.Equal(2, calls);
    }

    private static SignalBus NewBus()
    {
        var (runtime, _) = TestRuntime.Create();
        var bus = new SignalBus(runtime);
        bus.DeclareSignal<Hit>();
        return bus;
    }
}
