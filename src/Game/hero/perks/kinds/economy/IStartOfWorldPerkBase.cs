namespace _Wickerby.Scripts.Core.Perks.Kinds;

/// <summary>Adds to the base of start of world perk.</summary>
public interface IStartOfWorldPerkBase : IFloatProvider
{
}
