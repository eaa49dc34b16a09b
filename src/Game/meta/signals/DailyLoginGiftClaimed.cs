namespace Signal;

/// <summary>Fired by: the daily-gift widget, after a claim.</summary>
public sealed record DailyLoginGiftClaimed;
