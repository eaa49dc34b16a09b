namespace Engine.Runtime;

/// <summary>
/// Every component's places in the engine lists (<see cref="ListSlots"/>), one row per component that has been
/// on a list. The rows live here rather than in the components: a walk reads each component's own fields and
/// its object's, and 84 bytes of slots between them would spread that over twice the memory. A destroyed
/// component's row is reused.
/// </summary>
internal sealed class ListSlotTable
{
    private ListSlots[] rows = new ListSlots[64];
    private int used;

    // Free rows are chained through their first slot's index, so a destroy allocates nothing.
    private int firstFree = -1;

    /// <summary>The component's slot on one list; a component that had no row gets one.</summary>
    public ref ListSlot Of(Component c, int list)
    {
        if (c.SlotRow < 0)
            c.SlotRow = Rent();
        return ref rows[c.SlotRow][list];
    }

    /// <summary>Gives the row back when the component is on no list any more (a hole it left is no longer its).</summary>
    public void Release(Component c)
    {
        var row = c.SlotRow;
        if (row < 0)
            return;
        ref var slots = ref rows[row];
        for (var i = 0; i < ComponentListId.Count; i++)
        {
            if (slots[i].State is ListSlotState.Listed or ListSlotState.Pending)
                return;
        }

        slots = default;
        slots[0].Index = firstFree;
        firstFree = row;
        c.SlotRow = -1;
    }

    private int Rent()
    {
        if (firstFree >= 0)
        {
            var row = firstFree;
            firstFree = rows[row][0].Index;
            rows[row] = default;
            return row;
        }

        if (used == rows.Length)
            Array.Resize(ref rows, rows.Length * 2);
        return used++;
    }
}
