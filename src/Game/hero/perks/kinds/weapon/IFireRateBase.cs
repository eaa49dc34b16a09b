namespace _Wickerby.Scripts.Core.Perks.Kinds;

/// <summary>Adds to the base of fire rate.</summary>
public interface IFireRateBase : IFloatProvider
{
}
