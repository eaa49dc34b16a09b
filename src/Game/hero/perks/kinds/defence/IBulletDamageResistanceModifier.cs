namespace _Wickerby.Scripts.Core.Perks.Kinds;

/// <summary>Adds to the fraction that raises bullet damage resistance.</summary>
public interface IBulletDamageResistanceModifier : IFloatProvider
{
}
