namespace _Wickerby.Scripts.Core.Perks.Kinds;

/// <summary>Adds to the fraction that raises fire damage.</summary>
public interface IFireDamageModifier : IFloatProvider
{
}
