namespace Engine.UI;

/// <summary>
/// A list of listeners called in the order they were added. A listener added or removed while the
/// event is being invoked takes effect from the next invocation. A listener that throws stops the
/// invocation (the event system logs it).
/// </summary>
public sealed class UiEvent
{
    private readonly List<Action> listeners = new();
    private Action[] snapshot = [];
    private bool changed;

    public int ListenerCount => listeners.Count;

    public void AddListener(Action listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        listeners.Add(listener);
        changed = true;
    }

    /// <summary>Removes one registration of <paramref name="listener"/>; nothing when it is not there.</summary>
    public void RemoveListener(Action listener)
    {
        if (listeners.Remove(listener))
            changed = true;
    }

    public void RemoveAllListeners()
    {
        listeners.Clear();
        changed = true;
    }

    public void Invoke()
    {
        if (changed)
        {
            snapshot = listeners.ToArray();
            changed = false;
        }

        foreach (var listener in snapshot)
            listener();
    }
}
