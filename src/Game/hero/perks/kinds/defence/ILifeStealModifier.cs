namespace _Wickerby.Scripts.Core.Perks.Kinds;

/// <summary>Adds to the fraction that raises life steal.</summary>
public interface ILifeStealModifier : IFloatProvider
{
}
