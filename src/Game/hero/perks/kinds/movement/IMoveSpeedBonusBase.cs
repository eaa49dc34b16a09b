namespace _Wickerby.Scripts.Core.Perks.Kinds;

/// <summary>Adds to the base of move speed bonus.</summary>
public interface IMoveSpeedBonusBase : IFloatProvider
{
}
