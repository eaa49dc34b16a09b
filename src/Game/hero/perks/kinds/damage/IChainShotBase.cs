namespace _Wickerby.Scripts.Core.Perks.Kinds;

/// <summary>Adds to the base of chain shot.</summary>
public interface IChainShotBase : IFloatProvider
{
}
