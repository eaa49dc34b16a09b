using System.Globalization;
using _Wickerby.Scripts.Meta.Rewards;
using Engine.Runtime;
using Engine.UI;

namespace _Wickerby.Scripts.Meta.UI;

/// <summary>One look of a day card: its day ("Day " + n) and the reward's contents, each where the look has them.</summary>
public sealed class UIDailyLoginGiftState : Component
{
    public const string DayPrefix = "Day ";

    public Text? dayText;
    public UIRewardList? rewardList;

    public void Init(Reward reward, int day, UIInventoryHelper uiInventoryHelper)
    {
        if (dayText is not null)
            dayText.text = DayPrefix + day.ToString(CultureInfo.InvariantCulture);
        rewardList?.Refresh(reward, uiInventoryHelper);
    }
}
