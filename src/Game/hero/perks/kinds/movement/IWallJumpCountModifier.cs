namespace _Wickerby.Scripts.Core.Perks.Kinds;

/// <summary>Adds to the fraction that raises wall jump count.</summary>
public interface IWallJumpCountModifier : IFloatProvider
{
}
