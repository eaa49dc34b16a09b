namespace _Wickerby.Scripts.Core.Perks.Kinds;

/// <summary>Adds to the fraction that raises start of world perk.</summary>
public interface IStartOfWorldPerkModifier : IFloatProvider
{
}
