using _Wickerby.Scripts.Meta.Rewards;
using Brindlecove.UI;

namespace _Wickerby.Scripts.Meta.UI;

/// <summary>
/// The post-run claim as far as the meta frame needs it: at the meta scene's start it pays what the last run
/// handed back (every gained level's reward, then the bundle), hides itself and unblocks the meta frame. The
/// claim's own pages are not shown yet.
/// </summary>
public sealed class UIFormClaimCoreRewards : UIForm
{
    private ClaimCoreRewardsSequence? _claimCoreRewardsSequence;

    public bool IsComplete { get; private set; }

    public void Construct(ClaimCoreRewardsSequence claimCoreRewardsSequence) => _claimCoreRewardsSequence = claimCoreRewardsSequence;

    public void OnMetaSceneStart()
    {
        _claimCoreRewardsSequence?.Run();
        SetVisibility(false, true);
        IsComplete = true;
        UIFormMeta.OnCoreClaimRewardsAndLevelUpFinished();
    }
}
