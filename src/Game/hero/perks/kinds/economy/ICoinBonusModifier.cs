namespace _Wickerby.Scripts.Core.Perks.Kinds;

/// <summary>Adds to the fraction that raises coin bonus.</summary>
public interface ICoinBonusModifier : IFloatProvider
{
}
