using _Wickerby.Scripts.Meta.PlayerLevel;
using _Wickerby.Scripts.Meta.Rewards;
using _Wickerby.Scripts.Services.Analytics;
using Brindlecove.UI;

namespace _Wickerby.Scripts.Meta.UI;

/// <summary>
/// The post-run claim chain: the claim page lists what the run brought, its claim sets off the flourish, then
/// one level-up page per level gained pays that level's reward, and only then is the run's bundle paid, the
/// form hidden and the meta frame unblocked. Until the end nothing but its own pages answers.
/// </summary>
public sealed class UIFormClaimCoreRewards : UIForm
{
    public const string ClaimScreenName = "ClaimRewardsFromCore";

    public UIPageClaimCoreReward? uiPageClaimCoreReward;
    public UIPageClaimCoreRewardFlourish? uiPageMetaFlourish;
    public UIPagePlayerLevelUp? uiPageLevelUp;

    private MetaAnalyticsHelper? _metaAnalyticsHelper;
    private ClaimCoreRewardsManager? _claimCoreRewardsManager;
    private PlayerLevelManager? _playerLevelManager;
    private ClaimCoreRewardsSequence? _claimCoreRewardsSequence;

    public bool IsComplete { get; private set; }

    public void Construct(MetaAnalyticsHelper metaAnalyticsHelper, ClaimCoreRewardsManager claimCoreRewardsManager, PlayerLevelManager playerLevelManager, ClaimCoreRewardsSequence claimCoreRewardsSequence)
    {
        _claimCoreRewardsSequence = claimCoreRewardsSequence;
        _metaAnalyticsHelper = metaAnalyticsHelper;
        _claimCoreRewardsManager = claimCoreRewardsManager;
        _playerLevelManager = playerLevelManager;
    }

    public void OnMetaSceneStart()
    {
        if (_claimCoreRewardsManager?.PeekRewardBundle() is not { } bundle)
        {
            UIFormMeta.OnCoreClaimRewardsAndLevelUpFinished();
            SetVisibility(false, false);
            IsComplete = true;
            Tutorial.UIFormTutorial.Refresh();
            return;
        }

        _metaAnalyticsHelper?.LogScreen(ClaimScreenName);
        SetVisibility(true, false);
        if (uiPageClaimCoreReward is null)
        {
            OnClaimedCoreRewardsClaimButtonPressed(bundle);
            return;
        }

        uiPageClaimCoreReward.Show(bundle, OnClaimedCoreRewardsClaimButtonPressed);
    }

    public void OnClaimedCoreRewardsClaimButtonPressed(ClaimCoreRewardsManager.RewardBundle bundle)
    {
        uiPageClaimCoreReward?.SetVisibility(false, false);
        if (uiPageMetaFlourish is null)
        {
            OnFlourishCompleted(bundle);
            return;
        }

        uiPageMetaFlourish.SetVisibility(true, false);
        uiPageMetaFlourish.Show(bundle, OnFlourishCompleted);
    }

    public void OnFlourishCompleted(ClaimCoreRewardsManager.RewardBundle bundle)
    {
        uiPageMetaFlourish?.SetVisibility(false, false);
        HandleLevelUp(bundle);
    }

    public void HandleLevelUp(ClaimCoreRewardsManager.RewardBundle bundle)
    {
        var levels = _playerLevelManager?.CalculateNumberOfLevelsPlayerCanLevelUp(bundle) ?? 0;
        if (levels <= 0)
        {
            Finish();
            return;
        }

        if (uiPageLevelUp is null)
        {
            // Without its page the levels are still paid, in page order, before the bundle.
            foreach (var reward in _claimCoreRewardsSequence?.GetLevelPageRewards(bundle) ?? [])
                _claimCoreRewardsSequence!.ClaimLevelPage(reward);
            Finish();
            return;
        }

        uiPageLevelUp.Show(bundle, Finish);
    }

    /// <summary>Pays the bundle once: a second call finds it already paid and only hides what is left.</summary>
    public void Finish()
    {
        if (IsComplete)
            return;
        _claimCoreRewardsManager?.ClaimRewardBundle();
        SetVisibility(false, false);
        IsComplete = true;
        UIFormMeta.OnCoreClaimRewardsAndLevelUpFinished();
        Tutorial.UIFormTutorial.Refresh();
    }
}
