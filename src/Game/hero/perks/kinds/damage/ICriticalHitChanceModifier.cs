namespace _Wickerby.Scripts.Core.Perks.Kinds;

/// <summary>Adds to the fraction that raises critical hit chance.</summary>
public interface ICriticalHitChanceModifier : IFloatProvider
{
}
