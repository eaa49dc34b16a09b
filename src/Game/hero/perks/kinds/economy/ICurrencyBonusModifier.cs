namespace _Wickerby.Scripts.Core.Perks.Kinds;

/// <summary>Adds to the fraction that raises currency bonus.</summary>
public interface ICurrencyBonusModifier : IFloatProvider
{
}
