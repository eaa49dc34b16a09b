namespace _Wickerby.Scripts.Core.Perks.Kinds;

/// <summary>Adds to the fraction that raises defense.</summary>
public interface IDefenseModifier : IFloatProvider
{
}
