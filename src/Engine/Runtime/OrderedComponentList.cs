using System.Runtime.InteropServices;

namespace Engine.Runtime;

/// <summary>
/// Components in a fixed order (execution order then creation order, or a draw order). Every component's
/// index is kept, by the component's row (<see cref="ListSlotTable"/>), so adding and removing cost the same whatever the size:
/// a removal leaves a hole, an addition waits in a pending list. Holes and additions are folded in by one
/// linear pass at the start of the next outermost walk, so a walk never sees its list move, and additions
/// made during a walk take part from the next walk. A component removed and added again before that pass
/// takes its old place back (a component toggled earlier in a walk is still reached by that walk).
/// Steady frames, where nothing changed, do no list work and allocate nothing.
/// </summary>
internal sealed class OrderedComponentList
{
    private readonly ListSlotTable rows;
    private readonly Comparison<Component> compare;
    // The order's key where it is an int then the creation index (draw orders): the per-frame order check
    // reads each item's key once instead of twice.
    private readonly Func<Component, int>? orderKey;
    private readonly List<Component?> items = new();
    // Each item's row, side by side with the items: a pass that renumbers places reads these in order instead
    // of every component's own field (a hole keeps the row of the component that left it).
    private readonly List<int> itemRows = new();
    private readonly List<Component?> pending = new();
    private int walking;
    private int holes;
    private int firstHole = int.MaxValue;
    private int generation;

    // Each component's place here, by its row (see ListSlotTable).
    private ListSlot[] slots = new ListSlot[64];

    public OrderedComponentList(ListSlotTable rows, Comparison<Component> compare, Func<Component, int>? orderKey = null)
    {
        this.rows = rows;
        this.compare = compare;
        this.orderKey = orderKey;
        rows.Register(this);
    }

    /// <summary>Execution order, then creation order.</summary>
    public static readonly Comparison<Component> ByExecutionOrder = static (a, b) =>
    {
        var c = a.Traits.Order.CompareTo(b.Traits.Order);
        return c != 0 ? c : a.CreationIndex.CompareTo(b.CreationIndex);
    };

    /// <summary>The items a walk goes over; a slot may be null (a hole).</summary>
    public int Count => items.Count;

    public Component? this[int index] => items[index];

    /// <summary>
    /// The items as a walk reads them. They stay put while a walk is on (folding waits for its end), so the span
    /// holds for the whole walk; a component that takes its old place back during the walk shows in it.
    /// </summary>
    public ReadOnlySpan<Component?> Items => CollectionsMarshal.AsSpan(items);

    public void Add(Component c)
    {
        var row = rows.RowOf(c);
        if (row >= slots.Length)
            Array.Resize(ref slots, Math.Max(row + 1, slots.Length * 2));
        ref var slot = ref slots[row];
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
        // A component without a row here was never on this list.
        if ((uint)c.SlotRow >= (uint)slots.Length)
            return;
        ref var slot = ref slots[c.SlotRow];
        switch (slot.State)
        {
            case ListSlotState.Listed:
                items[slot.Index] = null;
                holes++;
                firstHole = Math.Min(firstHole, slot.Index);
                slot.State = ListSlotState.Left;
                slot.Generation = generation;
                break;
            case ListSlotState.Pending:
                pending[slot.Index] = null;
                slot.State = ListSlotState.None;
                break;
        }
    }

    /// <summary>Clears the place of a row given back (its component is on no list).</summary>
    public void Forget(int row)
    {
        if (row < slots.Length)
            slots[row] = default;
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
            // Additions mostly arrive in creation order already: sort only when they did not.
            if (!IsSorted(pending))
                InsertionSort(pending);
        }

        // Items before the first hole and before where the first addition goes stay where they are. The rest
        // close up over the holes in place; then the additions go in from the back, each at the place a binary
        // search finds, moving the items after it in one block: few comparisons and no second list, since a
        // busy frame brings back a handful of pooled objects into lists of hundreds.
        var start = Math.Min(firstHole, items.Count);
        if (pending.Count > 0)
            start = LowerBound(pending[0]!, start);
        var span = CollectionsMarshal.AsSpan(items);
        var rowSpan = CollectionsMarshal.AsSpan(itemRows);
        var kept = start;
        for (var k = start; k < span.Length; k++)
        {
            if (span[k] is { } c)
            {
                rowSpan[kept] = rowSpan[k];
                span[kept++] = c;
            }
        }

        var total = kept + pending.Count;
        if (total < items.Count)
        {
            items.RemoveRange(total, items.Count - total);
            itemRows.RemoveRange(total, itemRows.Count - total);
        }
        else
        {
            CollectionsMarshal.SetCount(items, total);
            CollectionsMarshal.SetCount(itemRows, total);
        }

        span = CollectionsMarshal.AsSpan(items);
        rowSpan = CollectionsMarshal.AsSpan(itemRows);
        int end = kept, write = total;
        for (var j = pending.Count - 1; j >= 0; j--)
        {
            var added = pending[j]!;
            var at = UpperBound(span, start, end, added);
            var run = end - at;
            span.Slice(at, run).CopyTo(span.Slice(write - run, run));
            rowSpan.Slice(at, run).CopyTo(rowSpan.Slice(write - run, run));
            write -= run + 1;
            span[write] = added;
            rowSpan[write] = added.SlotRow;
            end = at;
        }

        // Items before the first hole and before the first addition kept their places.
        for (var k = Math.Min(end, firstHole); k < total; k++)
        {
            ref var slot = ref slots[rowSpan[k]];
            slot.State = ListSlotState.Listed;
            slot.Index = k;
        }

        pending.Clear();
        holes = 0;
        firstHole = int.MaxValue;
        generation++;
    }

    private bool IsSorted(List<Component?> list)
    {
        for (var i = 1; i < list.Count; i++)
        {
            if (compare(list[i - 1]!, list[i]!) > 0)
                return false;
        }

        return true;
    }

    // The same answer as IsSorted over the flushed items (no holes) when the order is the key then creation.
    private bool IsSortedByKey()
    {
        var span = CollectionsMarshal.AsSpan(items);
        if (span.Length < 2)
            return true;
        var previous = span[0]!;
        var previousKey = orderKey!(previous);
        for (var i = 1; i < span.Length; i++)
        {
            var c = span[i]!;
            var key = orderKey!(c);
            if (previousKey > key || (previousKey == key && previous.CreationIndex > c.CreationIndex))
                return false;
            previous = c;
            previousKey = key;
        }

        return true;
    }

    // The first index in items[0, end) (which has no holes) whose item goes after c.
    private int LowerBound(Component c, int end) => UpperBound(CollectionsMarshal.AsSpan(items), 0, end, c);

    // The first index in span[lo, hi) (no holes) whose item goes after c: an addition goes after its equals.
    private int UpperBound(Span<Component?> span, int lo, int hi, Component c)
    {
        while (lo < hi)
        {
            var mid = (lo + hi) >> 1;
            if (compare(span[mid]!, c) <= 0)
                lo = mid + 1;
            else
                hi = mid;
        }

        return lo;
    }

    /// <summary>Re-sorts the items when their keys changed order since the last pass (draw orders may change).</summary>
    public void SortIfNeeded()
    {
        if (walking > 0)
            return;
        Flush();
        if (orderKey is null ? IsSorted(items) : IsSortedByKey())
            return;
        InsertionSort(items);
        for (var k = 0; k < items.Count; k++)
        {
            var row = items[k]!.SlotRow;
            itemRows[k] = row;
            slots[row].Index = k;
        }
        generation++;
    }

    // The library's sort with a comparison allocates on every call; a frame that brings a few pooled objects
    // back should not. Short lists take an insertion sort (no allocation); long ones the library's sort.
    // Empty slots go last.
    private const int InsertionSortLimit = 32;

    private Comparison<Component?>? nullLast;

    private void InsertionSort(List<Component?> list)
    {
        if (list.Count > InsertionSortLimit)
        {
            list.Sort(nullLast ??= Compare);
            return;
        }

        for (var i = 1; i < list.Count; i++)
        {
            var item = list[i];
            var j = i - 1;
            while (j >= 0 && Compare(list[j], item) > 0)
            {
                list[j + 1] = list[j];
                j--;
            }

            list[j + 1] = item;
        }
    }

    private int Compare(Component? a, Component? b) => a is null ? (b is null ? 0 : 1) : b is null ? -1 : compare(a, b);
}
