using System.Globalization;
using _Wickerby.Data.Id;
using _Wickerby.Scripts.Meta.Achievements;
using _Wickerby.Scripts.Meta.Rewards;
using Engine.Runtime;
using Engine.UI;

namespace _Wickerby.Scripts.Meta.UI;

/// <summary>
/// One achievement chain's row: its current task, the progress as a count and a fill, the task's one reward
/// (an item or a currency amount) and the claim control.
/// </summary>
public sealed class UIAchievementItem : Component
{
    public Text? descriptionText;
    public Text? progressText;
    public Image? progressFill;
    public UIUpgradeMaterialItem? currencyReward;
    public UIInventoryItem? itemReward;
    public SceneObject? claimable;
    public SceneObject? unclaimable;
    public SceneObject? claimed;

    private AchievementType? _achievementType;
    private Action<UIAchievementItem>? _onClickCallback;

    public AchievementType? AchievementType => _achievementType;

    public void SetDescription(string description)
    {
        if (descriptionText is not null)
            descriptionText.text = description;
    }

    public void SetProgress(int currentProgress, int maxProgress)
    {
        if (progressText is not null)
            progressText.text = currentProgress.ToString(CultureInfo.InvariantCulture) + "/" + maxProgress.ToString(CultureInfo.InvariantCulture);
        if (progressFill is not null)
            progressFill.fillAmount = maxProgress == 0 ? (currentProgress >= 0 ? 1f : 0f) : Math.Clamp((float)currentProgress / maxProgress, 0f, 1f);
    }

    /// <summary>The <see cref="claimed"/> object shows while NOT every task is claimed: it is the row's plate, not a marker of the end.</summary>
    public void SetState(AchievementManager.AchievementChainState state)
    {
        claimable?.SetActive(state == AchievementManager.AchievementChainState.ItemClaimable);
        unclaimable?.SetActive(state == AchievementManager.AchievementChainState.NothingToClaim);
        claimed?.SetActive(state != AchievementManager.AchievementChainState.EveryItemHasBeenClaimed);
    }

    public void SetOnClickCallback(Action<UIAchievementItem> callback) => _onClickCallback = callback;

    public void SetType(AchievementType type) => _achievementType = type;

    public void SetReward(Reward reward, UIInventoryHelper uiInventoryHelper)
    {
        if (reward.items.Count > 0)
        {
            itemReward?.Init(reward.items[0], uiInventoryHelper, null);
            currencyReward?.SceneObject.SetActive(false);
            itemReward?.SceneObject.SetActive(true);
        }
        else if (reward.currencyValues.Count > 0)
        {
            currencyReward?.Init(null, reward.currencyValues[0], uiInventoryHelper);
            currencyReward?.SceneObject.SetActive(true);
            itemReward?.SceneObject.SetActive(false);
        }
    }

    public void OnClaimButtonClicked() => _onClickCallback?.Invoke(this);
}
