namespace _Wickerby.Data.Id;

/// <summary>A daily-quest task.</summary>
public class DailyQuestId : AbstractId
{
}
