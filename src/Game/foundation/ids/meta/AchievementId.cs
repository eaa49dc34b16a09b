namespace _Wickerby.Data.Id;

/// <summary>An achievement.</summary>
public class AchievementId : AbstractId
{
}
