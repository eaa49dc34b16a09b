namespace _Wickerby.Scripts.Core.Perks.Kinds;

/// <summary>Adds to coins a run brings in.</summary>
public interface ICoinBonusBase : IFloatProvider
{
}
