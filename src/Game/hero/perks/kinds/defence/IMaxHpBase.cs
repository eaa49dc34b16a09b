namespace _Wickerby.Scripts.Core.Perks.Kinds;

/// <summary>Adds to maximum hit points.</summary>
public interface IMaxHpBase : IFloatProvider
{
}
