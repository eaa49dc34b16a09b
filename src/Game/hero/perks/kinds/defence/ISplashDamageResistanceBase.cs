namespace _Wickerby.Scripts.Core.Perks.Kinds;

/// <summary>Adds to the base of splash damage resistance.</summary>
public interface ISplashDamageResistanceBase : IFloatProvider
{
}
