namespace Engine.Runtime;

/// <summary>
/// The runtime's tick and late-tick lists. Removing during a walk leaves a hole and adding during a walk
/// waits until the walk is over, so a walk never skips or repeats an item; an item added during a walk
/// is first called in the next one.
/// </summary>
internal sealed class HookList<T>
    where T : class
{
    private readonly List<T?> items = new();
    private readonly List<T> pending = new();
    private int walking;
    private bool holes;

    public int Count => items.Count;

    public T? this[int index] => items[index];

    public void Add(T item)
    {
        if (walking > 0)
            pending.Add(item);
        else
            items.Add(item);
    }

    public void Remove(T item)
    {
        var p = pending.IndexOf(item);
        if (p >= 0)
        {
            pending.RemoveAt(p);
            return;
        }

        var i = items.IndexOf(item);
        if (i < 0)
            return;
        if (walking > 0)
        {
            items[i] = null;
            holes = true;
        }
        else
        {
            items.RemoveAt(i);
        }
    }

    public void BeginWalk() => walking++;

    public void EndWalk()
    {
        if (--walking > 0)
            return;
        if (holes)
        {
            items.RemoveAll(static t => t is null);
            holes = false;
        }

        items.AddRange(pending);
        pending.Clear();
    }
}
