namespace _Wickerby.Scripts.Core.Perks.Kinds;

/// <summary>Adds to the base of bullet damage resistance.</summary>
public interface IBulletDamageResistanceBase : IFloatProvider
{
}
