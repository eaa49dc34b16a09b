namespace _Wickerby.Scripts.Core.Perks.Kinds;

/// <summary>Adds to the fraction that raises chain shot.</summary>
public interface IChainShotModifier : IFloatProvider
{
}
