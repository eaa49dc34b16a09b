namespace Engine.Runtime;

/// <summary>
/// Components in callback order (execution order, then creation order). Adding or removing while the
/// list is being walked is safe: removals leave a hole that is compacted after the walk, additions
/// are merged in after it, so they take part from the next walk on.
/// </summary>
internal sealed class OrderedComponentList
{
    private readonly List<Component?> items = new();
    private readonly List<Component> pending = new();
    private int walking;
    private bool holes;

    public int Count => items.Count;

    public void Add(Component component)
    {
        if (walking > 0)
            pending.Add(component);
        else
            Insert(component);
    }

    public void Remove(Component component)
    {
        var pendingIndex = pending.IndexOf(component);
        if (pendingIndex >= 0)
        {
            pending.RemoveAt(pendingIndex);
            return;
        }

        var index = IndexOf(component);
        if (index < 0)
            return;
        if (walking > 0)
        {
            items[index] = null;
            holes = true;
        }
        else
        {
            items.RemoveAt(index);
        }
    }

    public void BeginWalk() => walking++;

    public Component? this[int index] => items[index];

    public void EndWalk()
    {
        if (--walking > 0)
            return;
        if (holes)
        {
            items.RemoveAll(static c => c is null);
            holes = false;
        }

        for (var i = 0; i < pending.Count; i++)
            Insert(pending[i]);
        pending.Clear();
    }

    private void Insert(Component component)
    {
        // Binary search on (order, creation index); equal keys cannot occur.
        int lo = 0, hi = items.Count;
        while (lo < hi)
        {
            var mid = (lo + hi) >> 1;
            var other = items[mid]!;
            if (Compare(other, component) < 0)
                lo = mid + 1;
            else
                hi = mid;
        }

        items.Insert(lo, component);
    }

    private int IndexOf(Component component)
    {
        int lo = 0, hi = items.Count - 1;
        while (lo <= hi)
        {
            var mid = (lo + hi) >> 1;
            var other = items[mid];
            if (other is null)
                return items.IndexOf(component);
            var c = Compare(other, component);
            if (c == 0)
                return other == component ? mid : items.IndexOf(component);
            if (c < 0)
                lo = mid + 1;
            else
                hi = mid - 1;
        }

        return -1;
    }

    private static int Compare(Component a, Component b)
    {
        var c = a.Traits.Order.CompareTo(b.Traits.Order);
        return c != 0 ? c : a.CreationIndex.CompareTo(b.CreationIndex);
    }
}
