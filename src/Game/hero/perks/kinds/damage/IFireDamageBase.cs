namespace _Wickerby.Scripts.Core.Perks.Kinds;

/// <summary>Adds to the base of fire damage.</summary>
public interface IFireDamageBase : IFloatProvider
{
}
