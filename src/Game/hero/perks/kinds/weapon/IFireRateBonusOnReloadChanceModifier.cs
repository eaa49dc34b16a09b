namespace _Wickerby.Scripts.Core.Perks.Kinds;

/// <summary>Adds to the fraction that raises fire rate bonus on reload chance.</summary>
public interface IFireRateBonusOnReloadChanceModifier : IFloatProvider
{
}
