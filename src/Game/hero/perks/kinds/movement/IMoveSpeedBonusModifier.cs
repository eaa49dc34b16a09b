namespace _Wickerby.Scripts.Core.Perks.Kinds;

/// <summary>Adds to the fraction that raises move speed bonus.</summary>
public interface IMoveSpeedBonusModifier : IFloatProvider
{
}
