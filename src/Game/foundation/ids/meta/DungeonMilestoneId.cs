namespace _Wickerby.Data.Id;

/// <summary>A milestone awarded for rooms reached.</summary>
public class DungeonMilestoneId : AbstractId
{
}
