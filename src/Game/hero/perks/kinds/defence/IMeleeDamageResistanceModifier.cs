namespace _Wickerby.Scripts.Core.Perks.Kinds;

/// <summary>Adds to the fraction that raises melee damage resistance.</summary>
public interface IMeleeDamageResistanceModifier : IFloatProvider
{
}
