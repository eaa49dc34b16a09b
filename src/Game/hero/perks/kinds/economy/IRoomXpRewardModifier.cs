namespace _Wickerby.Scripts.Core.Perks.Kinds;

/// <summary>Adds to the fraction that raises room xp reward.</summary>
public interface IRoomXpRewardModifier : IFloatProvider
{
}
