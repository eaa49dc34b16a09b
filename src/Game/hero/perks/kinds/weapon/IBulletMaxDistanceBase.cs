namespace _Wickerby.Scripts.Core.Perks.Kinds;

/// <summary>Adds to the base of bullet max distance.</summary>
public interface IBulletMaxDistanceBase : IFloatProvider
{
}
