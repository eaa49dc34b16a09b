namespace _Wickerby.Scripts.Core.Perks;

/// <summary>A hero's own perk providers.</summary>
public sealed class PlayerCharacterAttributes : AbstractAttributeCollection
{
}
