namespace _Wickerby.Scripts.Core.Perks.Kinds;

/// <summary>Adds to the fraction that raises bullet speed.</summary>
public interface IBulletSpeedModifier : IFloatProvider
{
}
