namespace _Wickerby.Scripts.Core.Perks.Kinds;

/// <summary>Adds to the base of bullet max wall bounce count.</summary>
public interface IBulletMaxWallBounceCountBase : IFloatProvider
{
}
