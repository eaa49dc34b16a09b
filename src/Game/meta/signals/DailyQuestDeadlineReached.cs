namespace Signal;

/// <summary>Fired by: the daily quests, at the daily reset.</summary>
public sealed record DailyQuestDeadlineReached(DateTime oldStartDate, DateTime newStartDate);
