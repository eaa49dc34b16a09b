namespace _Wickerby.Scripts.Core.Perks.Kinds;

/// <summary>Adds to the tick damage of one kind of damage over time.</summary>
public interface ITickDamageBase : IFloatProviderWithId
{
}
