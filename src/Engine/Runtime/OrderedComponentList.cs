namespace Engine.Runtime;

/// <summary>
/// Components in a fixed order (execution order then creation order, or a draw order). Every component
/// knows its own index (<see cref="ListSlot"/>), so adding and removing cost the same whatever the size:
/// a removal leaves a hole, an addition waits in a pending list. Holes and additions are folded in by one
/// linear pass at the start of the next outermost walk, so a walk never sees its list move, and additions
/// made during a walk take part from the next walk. A component removed and added again before that pass
/// takes its old place back (a component toggled earlier in a walk is still reached by that walk).
/// Steady frames, where nothing changed, do no list work and allocate nothing.
/// </summary>
internal sealed class OrderedComponentList
{
    private readonly int id;
    private readonly Comparison<Component> compare;
    private List<Component?> items = new();
    private List<Component?> spare = new();
    private readonly List<Component?> pending = new();
    private int walking;
    private int holes;
    private int generation;

    public OrderedComponentList(int id, Comparison<Component> compare)
    {
        this.id = id;
        this.compare = compare;
    }

    /// <summary>Execution order, then creation order.</summary>
    public static readonly Comparison<Component> ByExecutionOrder = static (a, b) =>
    {
        var c = a.Traits.Order.CompareTo(b.Traits.Order);
        return c != 0 ? c : a.CreationIndex.CompareTo(b.CreationIndex);
    };

    /// <summary>The items a walk goes over; a slot may be null (a hole).</summary>
    public int Count => items.Count;

    /// <summary>Components listed or waiting to be, without holes.</summary>
    public int LiveCount => items.Count - holes + pending.Count - pendingHoles;

    private int pendingHoles;

    public Component? this[int index] => items[index];

    public void Add(Component c)
    {
        ref var slot = ref c.Slots[id];
        if (slot.State is ListSlotState.Listed or ListSlotState.Pending)
            return;
        if (slot.State == ListSlotState.Left && slot.Generation == generation && items[slot.Index] is null)
        {
            items[slot.Index] = c;
            slot.State = ListSlotState.Listed;
            holes--;
            return;
        }

        slot.State = ListSlotState.Pending;
        slot.Index = pending.Count;
        pending.Add(c);
    }

    public void Remove(Component c)
    {
        ref var slot = ref c.Slots[id];
        switch (slot.State)
        {
            case ListSlotState.Listed:
                items[slot.Index] = null;
                holes++;
                slot.State = ListSlotState.Left;
                slot.Generation = generation;
                break;
            case ListSlotState.Pending:
                pending[slot.Index] = null;
                pendingHoles++;
                slot.State = ListSlotState.None;
                break;
        }
    }

    /// <summary>Starts a walk; the outermost one first folds in the changes since the last.</summary>
    public void BeginWalk()
    {
        if (walking == 0)
            Flush();
        walking++;
    }

    public void EndWalk() => walking--;

    /// <summary>Folds holes and pending additions into the ordered items (outside walks only).</summary>
    public void Flush()
    {
        if (walking > 0 || (holes == 0 && pending.Count == 0))
            return;
        if (pending.Count > 0)
        {
            pending.RemoveAll(static c => c is null);
            pending.Sort(NullLast(compare));
        }

        spare.Clear();
        int i = 0, j = 0;
        while (i < items.Count || j < pending.Count)
        {
            var a = i < items.Count ? items[i] : null;
            if (i < items.Count && a is null)
            {
                i++;
                continue;
            }

            var b = j < pending.Count ? pending[j] : null;
            Component next;
            if (a is not null && (b is null || compare(a, b) <= 0))
            {
                next = a;
                i++;
            }
            else
            {
                next = b!;
                j++;
            }

            ref var slot = ref next.Slots[id];
            slot.State = ListSlotState.Listed;
            slot.Index = spare.Count;
            spare.Add(next);
        }

        (items, spare) = (spare, items);
        spare.Clear();
        pending.Clear();
        holes = 0;
        pendingHoles = 0;
        generation++;
    }

    /// <summary>Re-sorts the items when their keys changed order since the last pass (draw orders may change).</summary>
    public void SortIfNeeded()
    {
        Flush();
        for (var i = 1; i < items.Count; i++)
        {
            if (compare(items[i - 1]!, items[i]!) > 0)
            {
                items.Sort(NullLast(compare));
                for (var k = 0; k < items.Count; k++)
                    items[k]!.Slots[id].Index = k;
                generation++;
                return;
            }
        }
    }

    private Comparison<Component?>? nullLast;

    private Comparison<Component?> NullLast(Comparison<Component> by) =>
        nullLast ??= (a, b) => a is null ? (b is null ? 0 : 1) : b is null ? -1 : by(a, b);
}
