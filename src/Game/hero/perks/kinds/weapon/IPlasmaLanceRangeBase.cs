namespace _Wickerby.Scripts.Core.Perks.Kinds;

/// <summary>Adds to the base of plasma lance range.</summary>
public interface IPlasmaLanceRangeBase : IFloatProvider
{
}
