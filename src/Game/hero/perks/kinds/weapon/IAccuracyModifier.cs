namespace _Wickerby.Scripts.Core.Perks.Kinds;

/// <summary>Adds to the fraction that raises accuracy.</summary>
public interface IAccuracyModifier : IFloatProvider
{
}
