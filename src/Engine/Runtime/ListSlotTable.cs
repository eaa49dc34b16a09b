namespace Engine.Runtime;

/// <summary>
/// Hands out the row numbers by which each engine list keeps a component's place (<see cref="ListSlot"/>):
/// a component gets a row when it first joins a list and gives it back when destroyed. The places live in the
/// lists, by row, rather than in the components: a walk reads each component's own fields and its object's,
/// and the places of seven lists between them would spread that over twice the memory; and a list's places
/// side by side make its one-off passes (a first frame, a scene unload) read memory in order.
/// </summary>
internal sealed class ListSlotTable
{
    private readonly List<OrderedComponentList> lists = new();
    private int used;

    // Free rows are chained: nextFree[row] is the free row after it.
    private int[] nextFree = new int[64];
    private int firstFree = -1;

    /// <summary>Lists that keep places by row; a released row is cleared in each of them.</summary>
    public void Register(OrderedComponentList list) => lists.Add(list);

    /// <summary>The component's row, given one if it has none yet.</summary>
    public int RowOf(Component c)
    {
        if (c.SlotRow >= 0)
            return c.SlotRow;
        int row;
        if (firstFree >= 0)
        {
            row = firstFree;
            firstFree = nextFree[row];
        }
        else
        {
            // Room for its link is made now, so giving rows back (a destroy) allocates nothing.
            row = used++;
            if (row == nextFree.Length)
                Array.Resize(ref nextFree, nextFree.Length * 2);
        }

        c.SlotRow = row;
        return row;
    }

    /// <summary>Takes the row back from a component that is on no list any more (a hole it left is no longer its).</summary>
    public void Release(Component c)
    {
        var row = c.SlotRow;
        if (row < 0)
            return;
        for (var i = 0; i < lists.Count; i++)
            lists[i].Forget(row);
        nextFree[row] = firstFree;
        firstFree = row;
        c.SlotRow = -1;
    }
}
