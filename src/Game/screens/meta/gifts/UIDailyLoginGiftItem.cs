/*
 * Binds one reward and day to a card with three alternative looks and a claim button. Init stores
 * the manager, reward and callback, fills all three looks, then sets the width and the visible
 * look. After that only the state changes: Refresh and a claim both ask the manager again, and
 * SetState switches the looks. The card keeps no claim state of its own.
 */
using System.Numerics;
using _Wickerby.Scripts.Meta.DailyGifts;
using _Wickerby.Scripts.Meta.Rewards;
using Engine.Runtime;
using Engine.UI;

namespace _Wickerby.Scripts.Meta.UI;

/// <summary>
/// One day of the gift calendar in one of three looks, as wide as its reward has entries (220, 460 or 700).
/// Its claim goes through the manager, which pays only the claimable day and spends a gift token.
/// </summary>
public sealed class UIDailyLoginGiftItem : Component
{
    public const float OneEntryWidth = 220f;
    public const float TwoEntriesWidth = 460f;
    public const float ThreeEntriesWidth = 700f;

    public UIDailyLoginGiftState? unclaimed;
    public UIDailyLoginGiftState? claimed;
    public UIDailyLoginGiftState? claimable;
    public Button? claimButton;
    public RectTransform? tutorialTarget;

    private DailyLoginGiftManager? _dailyLoginGiftManager;
    private Reward? _reward;
    private Action<UIDailyLoginGiftItem>? _claimCallback;

    public Button? ClaimButton => claimButton;

    public RectTransform? TutorialTarget => tutorialTarget;

    public Reward? Reward => _reward;

    public void Init(DailyLoginGiftManager manager, Reward reward, int day, Action<UIDailyLoginGiftItem>? claimCallback, UIInventoryHelper uiInventoryHelper)
    {
        _dailyLoginGiftManager = manager;
        _reward = reward;
        _claimCallback = claimCallback;
        // All looks are filled now, so a later state change only has to switch objects on and off.
        unclaimed?.Init(reward, day, uiInventoryHelper);
        claimed?.Init(reward, day, uiInventoryHelper);
        claimable?.Init(reward, day, uiInventoryHelper);
        RefreshWidth(reward);
        RefreshState(reward);
    }

    /// <summary>
    /// Each further entry adds 240 to the width: 220, 460, 700. Any other count, zero included,
    /// gives null, and RefreshWidth then leaves the card's width alone.
    /// </summary>
    public static float? WidthFor(Reward reward) => reward.Count switch
    {
        1 => OneEntryWidth,
        2 => TwoEntriesWidth,
        3 => ThreeEntriesWidth,
        _ => null,
    };

    public void RefreshWidth(Reward reward)
    {
        if (WidthFor(reward) is not { } width)
            return;
        var rect = RectTransform.GetOrAdd(SceneObject);
        // Only the width is replaced; the height stays as laid out.
        rect.sizeDelta = new Vector2(width, rect.sizeDelta.Y);
    }

    public void RefreshState(Reward reward)
    {
        if (_dailyLoginGiftManager is not { } manager)
            return;
        // Claimed is asked first, so it wins if the manager were to answer yes to both questions.
        SetState(manager.IsRewardClaimed(reward) ? RewardState.Claimed
            : manager.IsRewardClaimable(reward) ? RewardState.Claimable
            : RewardState.NotClaimable);
    }

    public void SetState(RewardState state)
    {
        // Each look is tied to a different state, so at most one of them is active.
        unclaimed?.SceneObject.SetActive(state == RewardState.NotClaimable);
        claimable?.SceneObject.SetActive(state == RewardState.Claimable);
        claimed?.SceneObject.SetActive(state == RewardState.Claimed);
    }

    public void Refresh()
    {
        if (_reward is not null)
            RefreshState(_reward);
    }

    public void OnClaimButtonClicked()
    {
        if (_dailyLoginGiftManager is null || _reward is null)
            return;
        // A refused claim (a second press) is not announced as a claim.
        var paid = _dailyLoginGiftManager.IsRewardClaimable(_reward);
        // The claimable answer was read before this call because the claim itself can change it;
        // read afterwards, a paid claim could look refused.
        _dailyLoginGiftManager.Claim(_reward);
        // Runs after a refused claim too, so a card with an outdated look corrects itself. The
        // callback comes last and sees the refreshed card.
        RefreshState(_reward);
        if (paid)
            _claimCallback?.Invoke(this);
    }

    /// <summary>
    /// Comparing with true turns the null of a missing manager into false.
    /// </summary>
    public bool IsClaimable() => _reward is not null && _dailyLoginGiftManager?.IsRewardClaimable(_reward) == true;

    /// <summary>
    /// Also true for a day that cannot be claimed yet. A card without a reward or manager answers
    /// false here, so it counts as neither claimed nor unclaimed.
    /// </summary>
    public bool IsUnclaimed() => _reward is not null && _dailyLoginGiftManager?.IsRewardClaimed(_reward) == false;
}
