namespace _Wickerby.Scripts.Core.Perks.Kinds;

/// <summary>Adds to the fraction that raises fire rate.</summary>
public interface IFireRateModifier : IFloatProvider
{
}
