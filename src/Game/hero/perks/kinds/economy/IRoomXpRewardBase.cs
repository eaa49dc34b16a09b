namespace _Wickerby.Scripts.Core.Perks.Kinds;

/// <summary>Adds to experience a cleared room gives.</summary>
public interface IRoomXpRewardBase : IFloatProvider
{
}
