using Engine.Runtime;

namespace _Wickerby.Scripts.Meta.UI;

/// <summary>Marks a claim field in a layout; it does nothing itself.</summary>
public sealed class UIClaimField : Component
{
}
