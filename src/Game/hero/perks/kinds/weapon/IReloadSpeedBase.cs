namespace _Wickerby.Scripts.Core.Perks.Kinds;

/// <summary>Adds to the base of reload speed.</summary>
public interface IReloadSpeedBase : IFloatProvider
{
}
