namespace _Wickerby.Scripts.Core.Perks.Kinds;

/// <summary>Adds to the fraction that raises damage resistance.</summary>
public interface IDamageResistanceModifier : IFloatProvider
{
}
