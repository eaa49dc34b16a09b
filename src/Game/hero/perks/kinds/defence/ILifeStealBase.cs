namespace _Wickerby.Scripts.Core.Perks.Kinds;

/// <summary>Adds to the base of life steal.</summary>
public interface ILifeStealBase : IFloatProvider
{
}
