namespace _Wickerby.Data.Id;

/// <summary>A chain of achievements of one kind.</summary>
public class AchievementType : AbstractId
{
}
