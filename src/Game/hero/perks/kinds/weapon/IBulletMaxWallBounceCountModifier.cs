namespace _Wickerby.Scripts.Core.Perks.Kinds;

/// <summary>Adds to the fraction that raises bullet max wall bounce count.</summary>
public interface IBulletMaxWallBounceCountModifier : IFloatProvider
{
}
