namespace _Wickerby.Scripts.Core.Perks.Kinds;

/// <summary>Adds to the fraction that raises reload speed.</summary>
public interface IReloadSpeedModifier : IFloatProvider
{
}
