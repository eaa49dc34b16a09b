using System.Collections;
using System.Globalization;
using _Wickerby.Scripts.Meta.PlayerLevel;
using _Wickerby.Scripts.Meta.Rewards;
using Engine.Runtime;
using Engine.Sequencing;
using Engine.UI;

namespace _Wickerby.Scripts.Meta.UI;

/// <summary>
/// One page per level the run's experience reaches, counted from the level held before the bundle is paid:
/// page k shows level L + k + 1 (as the player counts) and pays the reward of level index L + k - 1 on its claim.
/// A reward claimed before (a claim cut short, then run again) is not paid again.
/// </summary>
public sealed class UIPagePlayerLevelUp : UIMetaPage
{
    public PlayableDirector? timelineDirector;
    public Text? levelNumberText;
    public RectTransform? rewardContainer;
    public bool hasClaimButtonBeenClicked;

    private PlayerLevelManager? _playerLevelManager;
    private UIInventoryHelper? _uiInventoryHelper;
    private ClaimCoreRewardsSequence? _claimCoreRewardsSequence;
    private Reward? _reward;

    public Reward? ShownReward => _reward;

    public void Construct(PlayerLevelManager playerLevelManager, UIInventoryHelper uiInventoryHelper, ClaimCoreRewardsSequence claimCoreRewardsSequence)
    {
        _playerLevelManager = playerLevelManager;
        _uiInventoryHelper = uiInventoryHelper;
        _claimCoreRewardsSequence = claimCoreRewardsSequence;
    }

    public void Show(ClaimCoreRewardsManager.RewardBundle reward, Action callback)
    {
        SetVisibility(true, false);
        StartRoutine(CoShow(reward, callback));
    }

    public void PrepareLevel(int nextLevelIndex)
    {
        Clear();
        _reward = _playerLevelManager?.GetRewardForLevelIndex(nextLevelIndex - 1);
        if (levelNumberText is not null)
            levelNumberText.text = (nextLevelIndex + 1).ToString(CultureInfo.InvariantCulture);
        if (_reward is null || rewardContainer is null || _uiInventoryHelper is null)
            return;
        var parent = rewardContainer.Transform;
        _uiInventoryHelper.PopulateRewardContainer(_reward.currencyValues, parent);
        _uiInventoryHelper.PopulateRewardContainer(_reward.items, parent);
        _uiInventoryHelper.PopulateRewardContainer(_reward.playerCharacters, parent);
    }

    public void Clear()
    {
        if (rewardContainer is null)
            return;
        for (var i = rewardContainer.Transform.ChildCount - 1; i >= 0; i--)
            rewardContainer.Transform.GetChild(i).SceneObject.Destroy();
    }

    /// <summary>The claim control; a second press before the next page is ready pays nothing more.</summary>
    public void OnClaimButtonClicked()
    {
        if (hasClaimButtonBeenClicked)
            return;
        hasClaimButtonBeenClicked = true;
        _claimCoreRewardsSequence?.ClaimLevelPage(_reward);
    }

    private IEnumerator CoShow(ClaimCoreRewardsManager.RewardBundle reward, Action callback)
    {
        if (_playerLevelManager is null)
        {
            callback();
            yield break;
        }

        var from = _playerLevelManager.GetCurrentLevelIndex();
        var pages = _playerLevelManager.CalculateNumberOfLevelsPlayerCanLevelUp(reward);
        for (var k = 1; ; k++)
        {
            hasClaimButtonBeenClicked = false;
            PrepareLevel(from + k);
            while (!hasClaimButtonBeenClicked)
                yield return null;
            if (k >= pages)
            {
                callback();
                yield break;
            }
        }
    }
}
