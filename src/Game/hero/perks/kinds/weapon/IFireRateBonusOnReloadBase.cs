namespace _Wickerby.Scripts.Core.Perks.Kinds;

/// <summary>Adds to the base of fire rate bonus on reload.</summary>
public interface IFireRateBonusOnReloadBase : IFloatProvider
{
}
