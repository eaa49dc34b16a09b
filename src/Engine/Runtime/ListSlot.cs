using System.Runtime.CompilerServices;

namespace Engine.Runtime;

/// <summary>Where a component sits in one of the engine's ordered lists, so it is found without a search.</summary>
internal struct ListSlot
{
    public ListSlotState State;

    /// <summary>The index in the list's items (or in its pending additions).</summary>
    public int Index;

    /// <summary>The list's layout generation when the component left it; its hole is reusable only in that one.</summary>
    public int Generation;
}

internal enum ListSlotState : byte
{
    None,
    Listed,
    Pending,
    Left,
}

/// <summary>One slot per engine list a component can be on (see <see cref="ComponentListId"/>).</summary>
[InlineArray(ComponentListId.Count)]
internal struct ListSlots
{
    private ListSlot first;
}

/// <summary>The ids of the engine lists a component can be on.</summary>
internal static class ComponentListId
{
    public const int Starting = 0;
    public const int Updating = 1;
    public const int LateUpdating = 2;
    public const int Stepping = 3;
    public const int WatchingVisibility = 4;
    public const int WorldDrawing = 5;
    public const int ScreenDrawing = 6;
    public const int Count = 7;
}
