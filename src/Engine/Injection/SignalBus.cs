namespace Engine.Injection;

/// <summary>
/// A synchronous signal bus. A signal type must be declared before it is fired or subscribed to.
/// Firing calls the subscribers in subscription order, on the caller's stack; a handler may fire
/// again (re-entrant) or change the subscriber list, which takes effect from the next fire.
/// </summary>
public sealed class SignalBus
{
    private readonly Dictionary<Type, Action<object>[]> subscribers = new();
    private readonly Dictionary<(Type, Delegate), Action<object>> wrappers = new();
    private readonly List<Type> declared = new();

    public IReadOnlyList<Type> DeclaredSignals => declared;

    public void DeclareSignal<TSignal>()
    {
        var type = typeof(TSignal);
        if (subscribers.ContainsKey(type))
            throw new InvalidOperationException($"Signal {type.Name} is declared twice.");
        subscribers[type] = Array.Empty<Action<object>>();
        declared.Add(type);
    }

    public bool IsDeclared<TSignal>() => subscribers.ContainsKey(typeof(TSignal));

    public void Fire<TSignal>(TSignal signal)
        where TSignal : notnull
    {
        foreach (var handler in Handlers(typeof(TSignal)))
            handler(signal);
    }

    public void Subscribe<TSignal>(Action<TSignal> handler) =>
        Add(typeof(TSignal), handler, o => handler((TSignal)o));

    public void Subscribe<TSignal>(Action handler) => Add(typeof(TSignal), handler, _ => handler());

    public void Unsubscribe<TSignal>(Action<TSignal> handler) => Remove(typeof(TSignal), handler);

    public void Unsubscribe<TSignal>(Action handler) => Remove(typeof(TSignal), handler);

    private Action<object>[] Handlers(Type type) =>
        subscribers.TryGetValue(type, out var list)
            ? list
            : throw new InvalidOperationException($"Signal {type.Name} was not declared.");

    private void Add(Type type, Delegate key, Action<object> wrapper)
    {
        var list = Handlers(type);
        if (!wrappers.TryAdd((type, key), wrapper))
            throw new InvalidOperationException($"Handler is already subscribed to {type.Name}.");
        subscribers[type] = [.. list, wrapper];
    }

    private void Remove(Type type, Delegate key)
    {
        var list = Handlers(type);
        if (!wrappers.Remove((type, key), out var wrapper))
            throw new InvalidOperationException($"Handler is not subscribed to {type.Name}.");
        subscribers[type] = Array.FindAll(list, h => h != wrapper);
    }
}
