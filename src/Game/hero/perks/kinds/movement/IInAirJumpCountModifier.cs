namespace _Wickerby.Scripts.Core.Perks.Kinds;

/// <summary>Adds to the fraction that raises in air jump count.</summary>
public interface IInAirJumpCountModifier : IFloatProvider
{
}
