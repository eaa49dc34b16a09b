namespace _Wickerby.Scripts.Utils;

/// <summary>
/// The live objects of one kind, in insertion order. Events fire after the list has changed, so a handler
/// sees the new count. Removing always raises <see cref="onItemRemoved"/>, and <see cref="onBecameEmpty"/>
/// whenever the registry is empty afterwards, even for an item that was never added: listeners such as a
/// room's clear rule re-check on every removal.
/// </summary>
public class Registry<T> : IReadOnlyRegistry<T>
{
    protected readonly List<T> _items = new();

    public Registry()
    {
        Items = _items.AsReadOnly();
    }

    public event Action<T>? onItemAdded;

    public event Action<T>? onItemRemoved;

    public event Action? onBecameEmpty;

    public event Action? onBecameUnempty;

    public IReadOnlyList<T> Items { get; }

    public int Count => _items.Count;

    public bool IsEmpty => _items.Count == 0;

    /// <summary>Appends without a duplicate check: an item added twice needs two removals.</summary>
    public virtual void AddItem(T item)
    {
        _items.Add(item);
        onItemAdded?.Invoke(item);
        if (_items.Count == 1)
            onBecameUnempty?.Invoke();
    }

    public virtual void RemoveItem(T item)
    {
        _items.Remove(item);
        onItemRemoved?.Invoke(item);
        if (_items.Count == 0)
            onBecameEmpty?.Invoke();
    }
}
