/*
 * Calls listeners from an array copied from the list on the first Invoke after a change, so
 * repeated invocations allocate nothing.
 */
namespace Engine.UI;

/// <summary>A <see cref="UiEvent"/> whose listeners take a value (a toggle's new state, for one).</summary>
public sealed class UiEvent<T>
{
    private readonly List<Action<T>> listeners = new();
    private Action<T>[] snapshot = [];
    private bool changed;

    public int ListenerCount => listeners.Count;

    public void AddListener(Action<T> listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        listeners.Add(listener);
        changed = true;
    }

    public void RemoveListener(Action<T> listener)
    {
        // Drops the first equal entry only: a listener added twice still runs once.
        if (listeners.Remove(listener))
            changed = true;
    }

    public void RemoveAllListeners()
    {
        listeners.Clear();
        changed = true;
    }

    public void Invoke(T value)
    {
        if (changed)
        {
            snapshot = listeners.ToArray();
            changed = false;
        }

        // The loop keeps the array it started with, even if a listener's nested Invoke replaces
        // the snapshot.
        foreach (var listener in snapshot)
            listener(value);
    }
}
