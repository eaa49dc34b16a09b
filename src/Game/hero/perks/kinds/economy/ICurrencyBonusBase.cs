namespace _Wickerby.Scripts.Core.Perks.Kinds;

/// <summary>Adds to the base of currency bonus.</summary>
public interface ICurrencyBonusBase : IFloatProvider
{
}
