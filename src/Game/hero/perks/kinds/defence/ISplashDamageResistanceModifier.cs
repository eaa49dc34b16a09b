namespace _Wickerby.Scripts.Core.Perks.Kinds;

/// <summary>Adds to the fraction that raises splash damage resistance.</summary>
public interface ISplashDamageResistanceModifier : IFloatProvider
{
}
