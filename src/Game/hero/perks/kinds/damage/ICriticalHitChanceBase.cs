namespace _Wickerby.Scripts.Core.Perks.Kinds;

/// <summary>Adds to the chance of a critical hit.</summary>
public interface ICriticalHitChanceBase : IFloatProvider
{
}
