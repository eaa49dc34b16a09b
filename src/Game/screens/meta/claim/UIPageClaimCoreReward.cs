using _Wickerby.Scripts.Meta.Rewards;
using Engine.Runtime;
using Engine.Sequencing;
using Engine.UI;

namespace _Wickerby.Scripts.Meta.UI;

/// <summary>
/// The first page of the post-run claim: the rooms the run cleared and a tile per currency and item it brought.
/// Nothing is paid here; its claim control hands the bundle on.
/// </summary>
public sealed class UIPageClaimCoreReward : UIMetaPage
{
    public PlayableDirector? timelineDirector;
    public Text? roomsCompletedCountText;
    public RectTransform? rewardsParent;

    private UIInventoryHelper? _uiInventoryHelper;
    private ClaimCoreRewardsManager.RewardBundle? _reward;
    private Action<ClaimCoreRewardsManager.RewardBundle>? _onClaimButtonPressed;

    public ClaimCoreRewardsManager.RewardBundle? Reward => _reward;

    public void Construct(UIInventoryHelper uiInventoryHelper) => _uiInventoryHelper = uiInventoryHelper;

    public void Show(ClaimCoreRewardsManager.RewardBundle reward, Action<ClaimCoreRewardsManager.RewardBundle> onClaimButtonPressed)
    {
        _onClaimButtonPressed = onClaimButtonPressed;
        Prepare(reward);
        SetVisibility(true, false);
        timelineDirector?.Play();
    }

    public void Prepare(ClaimCoreRewardsManager.RewardBundle reward)
    {
        Clear();
        _reward = reward;
        if (roomsCompletedCountText is not null)
            roomsCompletedCountText.text = reward.RoomsCleared.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (rewardsParent is null || _uiInventoryHelper is null)
            return;
        _uiInventoryHelper.PopulateRewardContainer(reward.currencies, rewardsParent.Transform);
        _uiInventoryHelper.PopulateRewardContainer(reward.items, rewardsParent.Transform);
    }

    /// <summary>The claim control. The callback is dropped once used, so a second press before the page hides does nothing.</summary>
    public void Finish()
    {
        if (_reward is null || _onClaimButtonPressed is not { } callback)
            return;
        _onClaimButtonPressed = null;
        callback(_reward);
    }

    public void Clear()
    {
        _reward = null;
        if (rewardsParent is null)
            return;
        for (var i = rewardsParent.Transform.ChildCount - 1; i >= 0; i--)
            rewardsParent.Transform.GetChild(i).SceneObject.Destroy();
    }
}
