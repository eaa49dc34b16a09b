namespace _Wickerby.Scripts.Core.Perks.Kinds;

/// <summary>Adds to the base of wall jump count.</summary>
public interface IWallJumpCountBase : IFloatProvider
{
}
