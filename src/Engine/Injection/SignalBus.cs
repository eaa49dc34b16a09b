namespace Engine.Injection;

/// <summary>
/// A synchronous signal bus. A signal type must be declared before it is fired or subscribed to.
/// Firing calls the subscribers in subscription order, on the caller's stack; a handler may fire
/// again (re-entrant) or change the subscriber list:
/// - a handler subscribed during a fire first hears the next fire;
/// - a handler unsubscribed during a fire is not called for the rest of it (so an object destroyed by an
///   earlier handler never hears the signal after its OnDestroy);
/// - a handler that throws is logged (see <see cref="Engine.Runtime.Runtime.HandleCallbackException"/>) and the
///   handlers after it are still called. A bus made without a runtime has nowhere to log, so it rethrows.
/// Handlers are stored per signal type, so firing a struct signal neither boxes nor allocates.
/// Subscribing returns a handle: disposing it unsubscribes that one subscription, and disposing it again, or
/// after <see cref="Unsubscribe{TSignal}(Action{TSignal})"/>, does nothing. A subscriber whose handler must run
/// before or after the others says so with an order: handlers run by ascending order, equal orders in
/// subscription order (<see cref="DefaultOrder"/> for all who give none).
/// </summary>
public sealed class SignalBus
{
    public const int DefaultOrder = 0;

    private readonly Dictionary<Type, Channel> channels = new();
    private readonly List<Type> declared = new();
    private readonly Engine.Runtime.Runtime? runtime;

    public SignalBus()
    {
    }

    public SignalBus(Engine.Runtime.Runtime runtime) => this.runtime = runtime;

    public IReadOnlyList<Type> DeclaredSignals => declared;

    public void DeclareSignal<TSignal>()
    {
        var type = typeof(TSignal);
        if (channels.ContainsKey(type))
            throw new InvalidOperationException($"Signal {type.Name} is declared twice.");
        channels[type] = new Channel<TSignal>();
        declared.Add(type);
    }

    public bool IsDeclared<TSignal>() => channels.ContainsKey(typeof(TSignal));

    public void Fire<TSignal>(TSignal signal)
        where TSignal : notnull
    {
        // The array is replaced, never changed, when the subscribers change: it is this fire's snapshot.
        var handlers = ChannelOf<TSignal>().Handlers;
        for (var i = 0; i < handlers.Length; i++)
        {
            var h = handlers[i];
            if (h.Removed)
                continue;
            try
            {
                if (h.Typed is not null)
                    h.Typed(signal);
                else
                    h.Plain!();
            }
            catch (Exception e) when (runtime is not null && runtime.HandleCallbackException(e, $"a handler of signal {typeof(TSignal).Name}", h.Key.Method.DeclaringType?.Name ?? "?"))
            {
            }
        }
    }

    public IDisposable Subscribe<TSignal>(Action<TSignal> handler, int order = DefaultOrder) => Add(new Handler<TSignal>(handler, handler, null, order));

    public IDisposable Subscribe<TSignal>(Action handler, int order = DefaultOrder) => Add(new Handler<TSignal>(handler, null, handler, order));

    public void Unsubscribe<TSignal>(Action<TSignal> handler) => ChannelOf<TSignal>().Remove(handler);

    public void Unsubscribe<TSignal>(Action handler) => ChannelOf<TSignal>().Remove(handler);

    private Subscription<TSignal> Add<TSignal>(Handler<TSignal> handler)
    {
        var channel = ChannelOf<TSignal>();
        channel.Add(handler);
        return new Subscription<TSignal>(channel, handler);
    }

    private Channel<TSignal> ChannelOf<TSignal>() =>
        channels.TryGetValue(typeof(TSignal), out var channel)
            ? (Channel<TSignal>)channel
            : throw new InvalidOperationException($"Signal {typeof(TSignal).Name} was not declared.");

    private abstract class Channel
    {
    }

    private sealed class Channel<TSignal> : Channel
    {
        public Handler<TSignal>[] Handlers { get; private set; } = [];

        public void Add(Handler<TSignal> handler)
        {
            if (Array.Exists(Handlers, h => h.Key.Equals(handler.Key)))
                throw new InvalidOperationException($"Handler is already subscribed to {typeof(TSignal).Name}.");
            var at = Array.FindLastIndex(Handlers, h => h.Order <= handler.Order) + 1;
            Handlers = [.. Handlers[..at], handler, .. Handlers[at..]];
        }

        /// <summary>Removes that very subscription, if it is still there.</summary>
        public void Remove(Handler<TSignal> handler)
        {
            var index = Array.IndexOf(Handlers, handler);
            if (index >= 0)
                RemoveAt(index);
        }

        public void Remove(Delegate key)
        {
            var index = Array.FindIndex(Handlers, h => h.Key.Equals(key));
            if (index < 0)
                throw new InvalidOperationException($"Handler is not subscribed to {typeof(TSignal).Name}.");
            RemoveAt(index);
        }

        private void RemoveAt(int index)
        {
            Handlers[index].Removed = true;
            Handlers = [.. Handlers[..index], .. Handlers[(index + 1)..]];
        }
    }

    private sealed class Handler<TSignal>(Delegate key, Action<TSignal>? typed, Action? plain, int order)
    {
        public Delegate Key { get; } = key;

        public int Order { get; } = order;

        public Action<TSignal>? Typed { get; } = typed;

        public Action? Plain { get; } = plain;

        public bool Removed { get; set; }
    }

    private sealed class Subscription<TSignal>(Channel<TSignal> channel, Handler<TSignal> handler) : IDisposable
    {
        public void Dispose() => channel.Remove(handler);
    }
}
