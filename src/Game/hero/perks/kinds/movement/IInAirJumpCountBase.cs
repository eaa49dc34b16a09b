namespace _Wickerby.Scripts.Core.Perks.Kinds;

/// <summary>Adds to the base of in air jump count.</summary>
public interface IInAirJumpCountBase : IFloatProvider
{
}
