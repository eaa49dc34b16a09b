namespace _Wickerby.Scripts.Core.Perks.Kinds;

/// <summary>Adds to the base of accuracy.</summary>
public interface IAccuracyBase : IFloatProvider
{
}
