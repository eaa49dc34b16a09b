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
/// </summary>
public sealed class SignalBus
{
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

    public void Subscribe<TSignal>(Action<TSignal> handler) => ChannelOf<TSignal>().Add(new Handler<TSignal>(handler, handler, null));

    public void Subscribe<TSignal>(Action handler) => ChannelOf<TSignal>().Add(new Handler<TSignal>(handler, null, handler));

    public void Unsubscribe<TSignal>(Action<TSignal> handler) => ChannelOf<TSignal>().Remove(handler);

    public void Unsubscribe<TSignal>(Action handler) => ChannelOf<TSignal>().Remove(handler);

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
            Handlers = [.. Handlers, handler];
        }

        public void Remove(Delegate key)
        {
            var index = Array.FindIndex(Handlers, h => h.Key.Equals(key));
            if (index < 0)
                throw new InvalidOperationException($"Handler is not subscribed to {typeof(TSignal).Name}.");
            Handlers[index].Removed = true;
            Handlers = [.. Handlers[..index], .. Handlers[(index + 1)..]];
        }
    }

    private sealed class Handler<TSignal>(Delegate key, Action<TSignal>? typed, Action? plain)
    {
        public Delegate Key { get; } = key;

        public Action<TSignal>? Typed { get; } = typed;

        public Action? Plain { get; } = plain;

        public bool Removed { get; set; }
    }
}
