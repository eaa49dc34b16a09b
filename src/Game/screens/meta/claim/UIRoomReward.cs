/*
 * Draws one campaign room reward in one of several states and lets the player claim it. Init
 * stores the campaign, its manager and the claim form, then calls Refresh; before Init, Refresh
 * and the button handler return without effect. Refresh finds the reward by roomCount and hands
 * the chosen state to Show. The handler ends with another Refresh, so the display follows the
 * claim.
 */
using System.Globalization;
using System.Numerics;
using _Wickerby.Scripts.Meta.Campaigns;
using _Wickerby.Scripts.Meta.Rewards;
using Engine.Mathematics;
using Engine.Runtime;
using Engine.UI;

namespace _Wickerby.Scripts.Meta.UI;

/// <summary>
/// One room reward of a campaign: progress over the ten rooms before it, its claim button once the room is
/// reached, or the claimed marker with the reward faded.
/// </summary>
public sealed class UIRoomReward : Component
{
    public const string RoomsCompletedPrefix = "Rooms Completed: ";
    public const int RoomsShown = 10;
    public const float ClaimedAlpha = 0.4f;
    public const float DefaultMaxProgressWidth = 585f;

    public int roomCount = 10;
    public RectTransform? progressContaner;
    public Image? progressfill;
    public Image? progressGlow;
    public float maxProgressWidth = DefaultMaxProgressWidth;
    public Button? claimButton;
    public SceneObject? claimed;
    public CanvasGroup? rewardContainer;
    public Text? roomsCompletedText;
    public RectTransform? tutorialMaskAnchorTarget;

    private UIFormClaimRewards? _uiformClaimRewarrds;
    private MetaWorldSettings? _campaign;
    private CampaignManager? _campaignManager;

    public Button? ClaimButton => claimButton;

    public RectTransform? TutorialMaskAnchorTarget => tutorialMaskAnchorTarget;

    public void Init(MetaWorldSettings campaign, CampaignManager campaignManager, UIFormClaimRewards? uiFormClaimRewards)
    {
        _campaign = campaign;
        _campaignManager = campaignManager;
        _uiformClaimRewarrds = uiFormClaimRewards;
        Refresh();
    }

    public void Refresh()
    {
        if (_campaign is null || _campaignManager is null || Entry() is not { } entry)
            return;
        var completed = _campaignManager.GetRoomsCompleted(_campaign.CampaignId);
        // Tested before the conditions, since a claimed reward may still meet them and would then
        // show its claim button again.
        if (_campaignManager.HasRewardBeenClaimed(entry.RewardId))
        {
            Show(progress: false, claim: false, isClaimed: true, text: false, alpha: ClaimedAlpha);
            return;
        }

        if (_campaignManager.IsConditionsMetToCollectReward(_campaign.CampaignId, entry))
        {
            Show(progress: false, claim: true, isClaimed: false, text: false, alpha: 1f);
            return;
        }

        // With roomCount 30 and 24 rooms completed, from is 20, fill is 0.4 and the default width
        // of 585 gives a bar 234 wide.
        var from = roomCount - RoomsShown;
        var fill = GameMath.InverseLerp(from, roomCount, completed);
        if (progressfill is not null)
            progressfill.rectTransform.sizeDelta = new Vector2(fill * maxProgressWidth, progressfill.rectTransform.sizeDelta.Y);
        if (roomsCompletedText is not null)
            roomsCompletedText.text = RoomsCompletedPrefix + completed.ToString(CultureInfo.InvariantCulture);
        // The range includes from but not roomCount: for roomCount 30, 20 to 29 show bar and text,
        // while 19 shows only the reward at full alpha.
        var inRange = from <= completed && completed < roomCount;
        Show(progress: inRange, claim: false, isClaimed: false, text: inRange, alpha: 1f);
        // Show does not touch the glow, so it is set here; at exactly from, the bar shows without
        // it.
        progressGlow?.SceneObject.SetActive(inRange && fill > 0f);
    }

    /// <summary>Pays the reward once its room is reached and only while unclaimed, so a stale button or a second press pays nothing.</summary>
    public void OnClaimButtonPressed()
    {
        if (_campaign is null || _campaignManager is null || Entry() is not { } entry)
            return;
        if (!_campaignManager.IsRewardClaimable(_campaign, entry))
            return;
        // ClaimReward runs before the form is tested, so without a form the claim is still made
        // but not presented.
        if (_campaignManager.ClaimReward(entry.RewardId) is { } reward && _uiformClaimRewarrds is not null)
        {
            _uiformClaimRewarrds.Prepare(reward);
            _uiformClaimRewarrds.SetVisibility(true, false);
        }

        Refresh();
    }

    /// <summary>
    /// Null without a campaign, a reward table or an entry for roomCount; both callers then return
    /// early.
    /// </summary>
    private WorldRewards.CompletedRoomReward? Entry() => _campaign?.campaignRoomRewards?.GetRoomReward(roomCount);

    private void Show(bool progress, bool claim, bool isClaimed, bool text, float alpha)
    {
        progressContaner?.SceneObject.SetActive(progress);
        claimButton?.SceneObject.SetActive(claim);
        claimed?.SetActive(isClaimed);
        roomsCompletedText?.SceneObject.SetActive(text);
        if (rewardContainer is not null)
            rewardContainer.alpha = alpha;
    }
}
