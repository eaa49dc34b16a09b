namespace _Wickerby.Scripts.Core.Perks.Kinds;

/// <summary>Adds to the fraction that raises bullet max distance.</summary>
public interface IBulletMaxDistanceModifier : IFloatProvider
{
}
