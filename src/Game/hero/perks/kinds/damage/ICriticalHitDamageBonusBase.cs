namespace _Wickerby.Scripts.Core.Perks.Kinds;

/// <summary>Adds to the base of critical hit damage bonus.</summary>
public interface ICriticalHitDamageBonusBase : IFloatProvider
{
}
