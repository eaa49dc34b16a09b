using _Wickerby.Scripts.Core.Perks;

namespace _Wickerby.Scripts.Core.Player;

/// <summary>How a weapon behaves in the run; so far the perks it brings along.</summary>
public sealed class WeaponBehaviourSettings : AbstractAttributeCollection
{
}
