namespace _Wickerby.Scripts.Core.Perks.Kinds;

/// <summary>Adds to the base of damage resistance.</summary>
public interface IDamageResistanceBase : IFloatProvider
{
}
