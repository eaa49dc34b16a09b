namespace _Wickerby.Scripts.Core.Perks.Kinds;

/// <summary>Adds to the fraction that raises plasma lance range.</summary>
public interface IPlasmaLanceRangeModifier : IFloatProvider
{
}
