namespace _Wickerby.Scripts.Core.Perks.Kinds;

/// <summary>Adds to damage.</summary>
public interface IDamageBase : IFloatProvider
{
}
