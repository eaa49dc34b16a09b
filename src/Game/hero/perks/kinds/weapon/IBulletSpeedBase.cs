namespace _Wickerby.Scripts.Core.Perks.Kinds;

/// <summary>Adds to the base of bullet speed.</summary>
public interface IBulletSpeedBase : IFloatProvider
{
}
