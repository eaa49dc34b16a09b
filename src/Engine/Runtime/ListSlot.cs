namespace Engine.Runtime;

/// <summary>Where a component sits in one of the engine's ordered lists, so it is found without a search (see <see cref="ListSlotTable"/>).</summary>
internal struct ListSlot
{
    public ListSlotState State;

    /// <summary>The index in the list's items (or in its pending additions).</summary>
    public int Index;

    /// <summary>The list's layout generation when the component left it; its hole is reusable only in that one.</summary>
    public int Generation;
}
