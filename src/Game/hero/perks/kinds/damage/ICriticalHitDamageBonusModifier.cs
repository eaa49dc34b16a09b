namespace _Wickerby.Scripts.Core.Perks.Kinds;

/// <summary>Adds to the fraction that raises critical hit damage bonus.</summary>
public interface ICriticalHitDamageBonusModifier : IFloatProvider
{
}
