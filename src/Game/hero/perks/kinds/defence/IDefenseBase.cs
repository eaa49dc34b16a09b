namespace _Wickerby.Scripts.Core.Perks.Kinds;

/// <summary>Adds to defence.</summary>
public interface IDefenseBase : IFloatProvider
{
}
