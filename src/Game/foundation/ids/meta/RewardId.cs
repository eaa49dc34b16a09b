namespace _Wickerby.Data.Id;

/// <summary>A reward that can be claimed once.</summary>
public class RewardId : AbstractId
{
}
