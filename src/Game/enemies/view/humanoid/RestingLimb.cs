using Engine.Runtime;

namespace _Wickerby.Scripts.Core.Character;

/// <summary>A limb that holds an arm at rest; it is switched off while the arms aim.</summary>
public sealed class RestingLimb : Component
{
}
