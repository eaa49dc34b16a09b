namespace Engine.Runtime;

/// <summary>Whether a component is on one engine list: listed, waiting to be merged in, or gone (its hole may remain).</summary>
internal enum ListSlotState : byte
{
    None,
    Listed,
    Pending,
    Left,
}
