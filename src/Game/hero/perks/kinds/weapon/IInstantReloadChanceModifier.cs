namespace _Wickerby.Scripts.Core.Perks.Kinds;

/// <summary>Adds to the fraction that raises instant reload chance.</summary>
public interface IInstantReloadChanceModifier : IFloatProvider
{
}
