using _Wickerby.Scripts.Meta.Data.Currency;
using _Wickerby.Scripts.Meta.DailyQuests;

namespace _Wickerby.Scripts.Meta.UI.Objects.DailyQuests;

/// <summary>What one quest row is built from: the quest, its caption, its counter now, its token pay and the page's handlers.</summary>
public sealed class DailyQuestItemSetup
{
    public required DailyQuestTask task;
    public UIDailyQuestTaskSettings? uiTaskSettings;
    public int currentProgress;
    public UICurrencyData? currencyIcon;
    public int currencyValue;
    public bool isClaimed;
    public Action<UIDailyQuestItem>? OnClaimDailyQuestItemCallback;
    public Action<UIDailyQuestItem>? OnGoToDailyQuestItemCallback;
}
