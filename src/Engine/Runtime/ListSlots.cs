using System.Runtime.CompilerServices;

namespace Engine.Runtime;

/// <summary>One slot per engine list a component can be on (see <see cref="ComponentListId"/>).</summary>
[InlineArray(ComponentListId.Count)]
internal struct ListSlots
{
    private ListSlot first;
}
